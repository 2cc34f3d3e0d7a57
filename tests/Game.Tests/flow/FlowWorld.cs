using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

/// <summary>
/// A small game for the level-flow tests: "Start" at build index 0 with a level select's level manager and
/// game-over canvas, and rooms at build indices 1 to 5 (and a loose room at 100), each with an exit, the win
/// canvas, the star display, fireworks, three stars, the counters and a runner that the test moves about.
/// </summary>
internal sealed class FlowWorld : IDisposable
{
    public const int LooseRoom = 100;

    private static readonly Vector2 ExitAt = new(10, 0);
    private static readonly Vector2 RunnerHome = new(-10, -10);

    public FlowWorld()
    {
        Game = new TestGame();
        Register(new SceneDefinition(0, SceneList.StartScene, BuildStart));
        for (int i = 1; i <= 5; i++)
            Register(new SceneDefinition(i, "Room" + i, BuildRoom));
        Register(new SceneDefinition(LooseRoom, "LooseRoom", BuildRoom));
        Host.Scenes.SceneLoaded += (index, _) => Loaded.Add(index);
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    /// <summary>The lives count of the fake lives service, shared by every scene's copy.</summary>
    public LivesBank Lives { get; } = new();

    /// <summary>Build indices in the order their scenes were created.</summary>
    public List<int> Loaded { get; } = new();

    /// <summary>Changes a room's exit before the room starts (unlock level, auto load).</summary>
    public Action<LevelManager>? SetUpExit { get; set; }

    /// <summary>A room without a win canvas, to see the completion stop.</summary>
    public bool WithoutWinCanvas { get; set; }

    /// <summary>Put a counting rating prompt in every room instead of letting the exit make its own.</summary>
    public bool CountingPrompt { get; set; }

    public LevelManager Manager => Host.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("No level manager in the scene.");

    public Canvas WinCanvas => Canvas(LevelManager.WinCanvasTag);

    public Canvas LoadingScreen => Canvas(LevelManager.LoadingScreenTag);

    public Canvas LevelSelectGameOver => Canvas("LevelSelectGameOver");

    public Animator StarDisplay => Host.FindWithTag(LevelManager.StarAnimatorTag)!.GetComponent<Animator>()!;

    public XPSystem Xp => Host.FindObjectOfType<XPSystem>()!;

    public CoinManager Gold => Host.FindObjectOfType<CoinManager>()!;

    /// <summary>What the counting rating prompts of every room were asked, when <see cref="CountingPrompt"/> is set.</summary>
    public PromptCalls Prompt { get; } = new();

    public int Scene => Host.Scenes.ActiveSceneIndex;

    /// <summary>Loads a scene at once and runs until its objects have started.</summary>
    public void Load(int index)
    {
        Host.Scenes.LoadScene(index);
        Game.Frames(2);
    }

    /// <summary>Moves the runner onto the star with this number; the contact comes with the next physics step.</summary>
    public void PickStar(int n)
    {
        var list = new List<GameObject>();
        Host.FindAllWithTag("Star", list);
        var target = list.Find(s => s.GetComponent<Star>()!.starNum == n) ?? throw new InvalidOperationException("Star " + n + " is not in the room.");
        MoveRunner(new Vector2(target.Transform.LocalPosition.X, target.Transform.LocalPosition.Y));
    }

    public void ReachExit() => MoveRunner(ExitAt);

    public void LeaveExit() => MoveRunner(RunnerHome);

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

    private void MoveRunner(Vector2 at)
    {
        var runner = Host.FindWithTag(Coin.HeroColliderTag)!;
        runner.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        Game.Frame();
    }

    private void Register(SceneDefinition scene) => Host.Scenes.RegisterOrReplace(scene);

    private void BuildStart(GameHost h)
    {
        AddShared(h);
        var gameOver = h.Create("LevelSelectGameOver");
        gameOver.Tag = "LevelSelectGameOver";
        var canvas = gameOver.AddComponent(new Canvas { Enabled = false });
        h.Create("LevelSelect").AddComponent(new LevelManager { gameOverCanvasLevelselect = canvas });
    }

    private void BuildRoom(GameHost h)
    {
        AddShared(h);
        if (!WithoutWinCanvas)
        {
            var win = h.Create("WinCanvas");
            win.Tag = LevelManager.WinCanvasTag;
            win.AddComponent(new Canvas { Enabled = false });
        }
        var display = h.Create("StarDisplay");
        display.Tag = LevelManager.StarAnimatorTag;
        var anim = display.AddComponent<Animator>();
        foreach (var state in (string[])["None", "One", "Two", "Three"])
            anim.AddState(state, new AnimationClip(state, 0.5f));
        anim.AddState("Idle", new AnimationClip("Idle", 0.5f, loop: true));
        anim.DefaultState = "Idle";
        foreach (var tag in (string[])["Firework", "Firework1", "Firework2"])
        {
            var fx = h.Create(tag);
            fx.Tag = tag;
            fx.AddComponent<ParticleEffect>();
        }
        var counter = h.Create("Stars");
        counter.Tag = StarManagerOnLevel.StarManagerOnLevelTag;
        counter.AddComponent<StarManagerOnLevel>();
        var starText = h.Create("StarText");
        starText.Tag = StarManagerOnLevel.StarTextTag;
        starText.AddComponent<Label>();
        for (int n = 0; n < 3; n++)
        {
            var star = h.Create("Star" + n);
            star.Tag = Star.StarTag;
            star.Transform.LocalPosition = new Vector3(3 * n, 5, 0);
            star.AddComponent(new Collider { IsTrigger = true, Size = new Vector2(0.6f, 0.6f) });
            star.AddComponent(new Star { starNum = n });
        }
        var gold = h.Create("Gold");
        gold.Tag = LevelManager.CoinManagerTag;
        gold.AddComponent<CoinManager>();
        var xp = h.Create("Xp");
        xp.Tag = XPSystem.XpSystemTag;
        xp.AddComponent<XPSystem>();
        var level = h.Create("Level");
        level.AddComponent<CurrentLevel>();
        level.AddComponent<Label>();

        var exit = h.Create("Exit");
        exit.Transform.LocalPosition = new Vector3(ExitAt.X, ExitAt.Y, 0);
        exit.AddComponent(new Collider { IsTrigger = true });
        var manager = exit.AddComponent(new LevelManager { levelToUnlock = h.Scenes.ActiveSceneIndex + 1 });
        exit.AddComponent<RateUs>();
        if (CountingPrompt)
            h.Create("RatingPrompt").AddComponent(new CountingRatingPrompt { calls = Prompt });
        SetUpExit?.Invoke(manager);

        var runner = h.Create("Runner");
        runner.Tag = Coin.HeroColliderTag;
        runner.Transform.LocalPosition = new Vector3(RunnerHome.X, RunnerHome.Y, 0);
        runner.AddComponent<Body>();
        runner.AddComponent(new Collider { Size = new Vector2(0.8f, 0.8f) });
    }

    /// <summary>What every scene carries: the state holder, the lives service and a loading screen with its bar and label.</summary>
    private void AddShared(GameHost h)
    {
        h.Create("GameControl").AddComponent<GameControl>();
        var lives = h.Create("Lives");
        lives.Tag = LivesServiceLookup.Tag;
        lives.AddComponent(new FakeLives { bank = Lives });
        var loading = h.Create("Loading");
        loading.Tag = LevelManager.LoadingScreenTag;
        loading.AddComponent(new Canvas { Enabled = false });
        loading.AddChild("Bar").AddComponent<Slider>();
        loading.AddChild("Percent").AddComponent<Label>();
    }
}

/// <summary>The lives count that every scene's fake lives service shares, as the surviving service would keep it.</summary>
internal sealed class LivesBank
{
    public int Count;
    public int Consumed;
}

/// <summary>A lives service with a count the test sets; consuming at 0 changes nothing.</summary>
internal sealed class FakeLives : Behaviour, ILivesService
{
    public LivesBank bank = new();

    public int Lives => bank.Count;

    public string LivesText => bank.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string RemainingTimeText => "";

    public bool ConsumeLife()
    {
        if (bank.Count == 0)
            return false;
        bank.Count--;
        bank.Consumed++;
        return true;
    }

    public void GiveLives(int n) => bank.Count = Math.Min(8, bank.Count + n);

    public void GiveOneLife() => GiveLives(1);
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
