using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

/// <summary>
/// The real game for the level-flow tests, built by the real scene builders: "Start" at build index 0, five
/// small rooms at build indices 1 to 5 (each with three stars in its top row and the exit in a far corner),
/// the ending after them, and a loose room played from its file at 100. The hero is moved about by hand.
/// </summary>
internal sealed class FlowWorld : IDisposable
{
    public const int LooseRoom = LevelSceneBuilder.LooseLevelIndex;

    public const int Rooms = 5;

    private const string Room = """
        map:
        #########
        #S.*.*.*#
        #.......#
        #......E#
        #########
        """;

    public FlowWorld()
    {
        Game = new TestGame(installGame: false);
        var content = Path.Combine(Game.DataDir, "content");
        for (int i = 1; i <= Rooms; i++)
            Game.Storage.WriteAtomic(Path.Combine(content, "levels", $"{i:00}.level"), $"name: Room {i}\n" + Room);
        Game.Storage.WriteAtomic(LooseFile, "name: Loose\n" + Room);
        GameSetup.Install(Host, content);
        // Every tutorial is done, so the hero takes swipes from the first frame; the first start's
        // consent and name were answered, so nothing covers the front end.
        Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Host.Prefs.SetInt(PrefKeys.Consent, 1);
        Host.Prefs.SetInt(PrefKeys.PopupNameInput, 1);
        Host.Scenes.SceneLoaded += (index, _) =>
        {
            Loaded.Add(index);
            AdjustScene();
        };
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    /// <summary>Build indices in the order their scenes were created.</summary>
    public List<int> Loaded { get; } = new();

    /// <summary>Changes a room's exit before the room starts (unlock level, auto load).</summary>
    public Action<LevelExit>? SetUpExit { get; set; }

    /// <summary>A room without a win canvas, to see the completion stop.</summary>
    public bool WithoutWinCanvas { get; set; }

    /// <summary>Put a counting rating prompt in every room instead of letting the exit make its own.</summary>
    public bool CountingPrompt { get; set; }

    public LevelManager Manager => Host.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("No level manager in the scene.");

    public Canvas WinCanvas => Canvas(Tags.WinCanvas);

    public Canvas LoadingScreen => Canvas(Tags.LoadingScreen);

    public Canvas LevelSelectGameOver => Manager.gameOverCanvasLevelselect ?? throw new InvalidOperationException("No level-select game-over canvas.");

    public Animator StarDisplay => Host.FindWithTag(Tags.StarAnimator)!.GetComponent<Animator>()!;

    public XPSystem Xp => Host.FindObjectOfType<XPSystem>()!;

    public CoinManager Gold => Host.FindObjectOfType<CoinManager>()!;

    public ILivesService LivesService => LivesServiceLookup.Find(Host) ?? throw new InvalidOperationException("No lives service yet: load a scene first.");

    /// <summary>The lives the surviving lives service holds.</summary>
    public int LivesLeft => LivesService.Lives;

    /// <summary>What the counting rating prompts of every room were asked, when <see cref="CountingPrompt"/> is set.</summary>
    public PromptCalls Prompt { get; } = new();

    public int Scene => Host.Scenes.ActiveSceneIndex;

    private string LooseFile => Path.Combine(Game.DataDir, "loose.level");

    private PlayerSwipeController Hero => Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true) ?? throw new InvalidOperationException("No hero in the scene.");

    /// <summary>Loads a scene at once and runs until its objects have started.</summary>
    public void Load(int index)
    {
        if (index == LooseRoom)
            Assert.Null(SceneList.PlayLevelFile(Host, LooseFile));
        else
            Host.Scenes.LoadScene(index);
        Game.Frames(2);
    }

    /// <summary>Brings the lives service to this many lives (the scene must be loaded).</summary>
    public void SetLives(int lives)
    {
        var service = LivesService;
        while (service.Lives > lives)
            service.ConsumeLife();
        if (service.Lives < lives)
            service.GiveLives(lives - service.Lives);
        Assert.Equal(lives, service.Lives);
    }

    /// <summary>Moves the hero onto the star with this number; the contact comes with the next physics step.</summary>
    public void PickStar(int n)
    {
        var list = new List<GameObject>();
        Host.FindAllWithTag(Tags.Star, list);
        var target = list.Find(s => s.GetComponent<Star>()!.starNum == n) ?? throw new InvalidOperationException("Star " + n + " is not in the room.");
        MoveHero(target.Transform.Position);
    }

    public void ReachExit() => MoveHero(Manager.Transform.Position);

    public void LeaveExit() => MoveHero(Host.FindWithTag(Tags.SpawnPoint)!.Transform.Position);

    /// <summary>Runs frames until another scene has been created (or fails).</summary>
    public void UntilNextScene()
    {
        int before = Host.Scenes.Generation;
        Game.Until(() => Host.Scenes.Generation > before, 20);
        Game.Frame();
    }

    /// <summary>Loads a room, reaches its exit at once and runs past the experience awards.</summary>
    public void CompleteRoom(int index)
    {
        Load(index);
        ReachExit();
        Game.Seconds(0.6f);
    }

    public void Dispose() => Game.Dispose();

    private Canvas Canvas(string tag) =>
        Host.FindWithTag(tag)?.GetComponent<Canvas>() ?? throw new InvalidOperationException("No canvas tagged " + tag);

    private void MoveHero(System.Numerics.Vector3 at)
    {
        var hero = Hero;
        hero.Transform.Position = at;
        hero.rb2d!.Velocity = System.Numerics.Vector2.Zero;
        Game.Frame();
    }

    /// <summary>The test's changes to a room, made after the builder and before any object of it has started.</summary>
    private void AdjustScene()
    {
        var exit = Host.FindObjectOfType<LevelExit>(includeInactive: true);
        if (exit == null || Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true) == null)
            return;
        SetUpExit?.Invoke(exit);
        if (WithoutWinCanvas)
            Host.Destroy(Host.FindWithTag(Tags.WinCanvas, includeInactive: true)!);
        if (CountingPrompt)
            Host.Create("RatingPrompt").AddComponent(new CountingRatingPrompt { calls = Prompt });
    }
}

/// <summary>What counting rating prompts were asked, across scenes.</summary>
internal sealed class PromptCalls
{
    public int Initialised;
    public int Shown;
    public RatingPromptSettings? Settings;
    public (string Title, string Message, string Rate, string Postpone, string? Reject) LastTexts;
}

/// <summary>A rating prompt that only counts what it was asked.</summary>
internal sealed class CountingRatingPrompt : Behaviour, IRatingPrompt
{
    public PromptCalls calls = new();

    public void Initialise(RatingPromptSettings settings)
    {
        calls.Initialised++;
        calls.Settings = settings;
    }

    public void Show(string title, string message, string rateText, string postponeText, string? rejectText)
    {
        calls.Shown++;
        calls.LastTexts = (title, message, rateText, postponeText, rejectText);
    }
}
