using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Home;

/// <summary>The installed game on its home scene "Start", driven by pointer taps as a player would.</summary>
internal sealed class HomeWorld : IDisposable
{
    /// <param name="restartFrom">The data folder of an earlier game, to start again on what it stored.</param>
    public HomeWorld(Action<PreferenceStore>? beforeStart = null, string? restartFrom = null)
    {
        Game = new TestGame(restartFrom: restartFrom);
        beforeStart?.Invoke(Host.Prefs);
        LoadStart();
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public string Scene => Host.Scenes.ActiveSceneName;

    public LocalLivesService Lives => (LocalLivesService)LivesServiceLookup.Find(Host)!;

    public Canvas GameOver => Canvas("LevelSelectGameOver");

    public Canvas LevelSelect => Canvas("LevelSelectPage");

    public Canvas HomePage => Canvas("HomePage");

    public Canvas Loading => Host.FindWithTag(LevelManager.LoadingScreenTag)!.GetComponent<Canvas>()!;

    /// <summary>The level buttons in level order, as the level selector holds them.</summary>
    public Button[] LevelButtons => Host.FindObjectOfType<LevelSelector>()!.levelButtons.Select(b => b!).ToArray();

    /// <summary>Loads "Start" and runs until its objects have started and drawn once.</summary>
    public void LoadStart()
    {
        Host.Scenes.LoadScene(SceneList.StartScene);
        Game.Frames(2);
    }

    /// <summary>Presses and releases the pointer on the middle of the button where it was last laid out.</summary>
    public void Tap(Button button)
    {
        var p = new Vector2(button.ScreenRect.CenterX, button.ScreenRect.CenterY);
        Assert.True(Host.Ui.HitTest(p) == button, $"'{button.GameObject.Name}' is not the topmost thing on screen at its place");
        Game.Backend.Enqueue(i =>
        {
            i.PointerPosition = p;
            i.SetMouseButton(true);
        });
        Game.Backend.Enqueue(i => i.SetMouseButton(false));
        Game.Frames(2);
    }

    /// <summary>Taps the topmost enabled button with this label.</summary>
    public void Tap(string label) => Tap(Host.Ui.FindButton(label) ?? throw new InvalidOperationException($"No enabled button labelled \"{label}\"."));

    public void OpenLevelSelect()
    {
        Tap(HomePageStrings.Play);
        Assert.True(LevelSelect.Enabled);
        Settle();
    }

    /// <summary>Answers the question before a large spend, when there is one; says whether it asked.</summary>
    public bool AnswerSpend(bool yes)
    {
        var confirm = Host.FindObjectOfType<SpendConfirm>();
        if (confirm is not { Asking: true })
            return false;
        Game.Frame();
        Tap(Named<Button>(yes ? SpendConfirmDialog.YesName : SpendConfirmDialog.NoName));
        return true;
    }

    /// <summary>Runs frames until the pages rest, so taps land where the buttons stay.</summary>
    public void Settle() => Game.Until(() => !Host.FindObjectOfType<PageSwiper>()!.Gliding, 120);

    public T Named<T>(string name) where T : class =>
        Host.Objects.First(o => o.Name == name && !o.IsDestroyed).GetComponent<T>()!;

    /// <summary>The object reached from a root object by names of descendants, each below the one before.</summary>
    public GameObject At(params string[] path)
    {
        var o = Host.Objects.First(x => x.Name == path[0] && x.Parent == null && !x.IsDestroyed);
        foreach (var name in path.Skip(1))
            o = o.Descendants().First(d => d.Name == name);
        return o;
    }

    public string TextAt(params string[] path) => At(path).GetComponent<Label>()!.Text;

    public int Count<T>() where T : class
    {
        var found = new List<T>();
        Host.FindObjectsOfType(found, includeInactive: true);
        return found.Count;
    }

    /// <summary>Runs frames until another scene is active (or fails).</summary>
    public void UntilScene(string name) => Game.Until(() => Scene == name, 30);

    public void Dispose() => Game.Dispose();

    private Canvas Canvas(string name) => Named<Canvas>(name);
}

/// <summary>The labels the home scene's buttons read, as a player sees them.</summary>
internal static class HomePageStrings
{
    public const string Play = "Play";
    public const string RateUs = "Rate us";
    public const string ForGold = "100 gold";
    public const string ForLife = "Use a life";
    public const string Close = "Close";
}

internal static class UiTestExtensions
{
    /// <summary>Every object below this one, depth first in hierarchy order.</summary>
    public static IEnumerable<GameObject> Descendants(this GameObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var d in child.Descendants())
                yield return d;
        }
    }
}
