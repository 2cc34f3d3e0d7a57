using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>
/// Every way out of a level and into one: what each retry costs, whether the level's gold is banked, whether
/// the hearts are refilled, and which scene loads. A level is its scene's build index.
/// </summary>
public partial class LevelManager
{
    public const string LoadingScreenTag = Tags.LoadingScreen;
    public const float RetryGoldCost = 200f;
    public const float HeartGoldCost = 100f;

    /// <summary>A background load counts as complete from this progress on.</summary>
    public const float LoadedProgress = 0.9f;

    public Canvas? loadingScreen;
    public Slider? slider;
    private Label? progressText;
    public ILivesService? livesService;

    /// <summary>The level select's game-over canvas, shown when a level is entered with no hearts.</summary>
    public Canvas? gameOverCanvasLevelselect;

    /// <summary>
    /// Set once this manager has started a scene load. Its canvas is over from then on: a button pressed again
    /// while the room reloads neither charges nor banks nor loads a second time.
    /// </summary>
    public bool Leaving { get; private set; }

    private int ThisLevel => Scenes.ActiveSceneIndex;

    private float LevelGold => levelExit != null ? levelExit.LevelGold : 0f;

    public void RetryAfterDeath()
    {
        if (Leaving)
            return;
        ShowLoadingScreen();
        LoadInBackground(ThisLevel);
    }

    public void RetryGameOver()
    {
        if (Leaving || !HasLives())
            return;
        using var payment = Payment.Begin(Host);
        State.hearts = State.totalHearts;
        LoadInBackground(ThisLevel);
        livesService!.ConsumeLife();
    }

    public void RetryForGoldGameOver()
    {
        if (Leaving || State.coin < RetryGoldCost)
            return;
        State.hearts = State.totalHearts;
        LoadInBackground(ThisLevel);
        State.coin -= RetryGoldCost;
    }

    /// <summary>After a rewarded advert: the hearts come back and the level reloads.</summary>
    public void RetryForAd()
    {
        if (Leaving)
            return;
        State.hearts = State.totalHearts;
        LoadInBackground(ThisLevel);
    }

    public void RetryAfterWin()
    {
        if (Leaving)
            return;
        State.coin += LevelGold;
        ShowLoadingScreen();
        LoadInBackground(ThisLevel);
    }

    public void Continue()
    {
        if (Leaving)
            return;
        State.coin += LevelGold;
        ShowLoadingScreen();
        LoadInBackground(ThisLevel + 1);
    }

    /// <summary>
    /// The pause menu's retry takes a life even when there is none to take, and always reloads. It is pressed
    /// while the game is paused, so the retried level starts with the game running again.
    /// </summary>
    public void PauseRetry()
    {
        if (Leaving)
            return;
        if (terms == null && !State.OwnRoom.Active)
            livesService?.ConsumeLife();
        ShowLoadingScreen();
        LoadInBackground(ThisLevel);
        ResumeWhenLoaded();
    }

    public void GoToHomescreenFromWin()
    {
        if (Leaving)
            return;
        if (State.hearts <= 0)
            LoadAtOnce(State.OwnRoom.ReturnScene);
        State.coin += LevelGold;
        ShowLoadingScreen();
        LoadInBackground(State.OwnRoom.ReturnScene);
    }

    public void GoToHomescreen()
    {
        if (Leaving)
            return;
        if (State.hearts <= 0)
            LoadAtOnce(State.OwnRoom.ReturnScene);
        ShowLoadingScreen();
        LoadInBackground(State.OwnRoom.ReturnScene);
    }

    public void BuyHeartForEnergyLevelSelect()
    {
        if (!LevelSelectGameOverShown() || !HasLives())
            return;
        using var payment = Payment.Begin(Host);
        State.hearts = State.totalHearts;
        HideLevelSelectGameOver();
        livesService!.ConsumeLife();
    }

    public void BuyHeartForCoinsLevelSelect()
    {
        if (!LevelSelectGameOverShown() || State.coin < HeartGoldCost)
            return;
        State.hearts = State.totalHearts;
        HideLevelSelectGameOver();
        State.coin -= HeartGoldCost;
    }

    /// <summary>After a rewarded advert on the level select: the hearts come back.</summary>
    public void BuyHeartForAdLevelSelect()
    {
        if (!LevelSelectGameOverShown())
            return;
        State.hearts = State.totalHearts;
        HideLevelSelectGameOver();
    }

    /// <summary>Enters a level (or another scene) by name; with no hearts the level select's game-over canvas shows instead.</summary>
    public void LoadLevel(string name)
    {
        if (Leaving)
            return;
        if (State.firstGame == 0)
            State.hearts = State.totalHearts;
        if (State.hearts <= 0)
        {
            if (gameOverCanvasLevelselect != null)
                gameOverCanvasLevelselect.Enabled = true;
            return;
        }
        Time.TimeScale = 1f;
        ShowLoadingScreen();
        LoadInBackground(name);
    }

    /// <summary>Loads the level after this one at once.</summary>
    public void LoadNextLevel() => LoadNextLevel(ThisLevel + 1);

    /// <summary>Loads the scene at this build index at once.</summary>
    public void LoadNextLevel(int x)
    {
        if (Leaving)
            return;
        var scene = Scenes.Find(x) ?? SceneInstead("at build index " + x.ToString(CultureInfo.InvariantCulture));
        if (scene != null)
            LoadAtOnce(scene.Index);
    }

    public void QuitRequest()
    {
        Log.Info("Quit requested");
        Host.Quit();
    }

    /// <summary>
    /// The loading label for a background load's progress in whole percents: 0.45 reads "50%", 0.9 and above "100%".
    /// Percents are cut down, never rounded up, so "100%" only shows once the load is done.
    /// </summary>
    public static string ProgressText(float progress) => WholePercent(progress).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The whole percent of a finished load that the progress stands for, 0 to 100.</summary>
    public static int WholePercent(float progress)
    {
        // A small allowance keeps 0.45 (stored as 0.44999999) at 50 rather than 49.
        var percent = (int)Math.Floor(ProgressFraction(progress) * 100.0 + 1e-3);
        return Math.Clamp(percent, 0, 100);
    }

    /// <summary>Progress scaled so that a finished load (0.9 and above) fills the bar.</summary>
    public static float ProgressFraction(float progress) => Math.Clamp(progress / LoadedProgress, 0f, 1f);

    /// <summary>Shows a background load's progress on the slider and label this frame and every frame until it is done.</summary>
    public static IEnumerator<Wait> ShowProgress(AsyncLoad load, Slider? slider, Label? label)
    {
        float shown = -1f;
        while (true)
        {
            float p = ProgressFraction(load.Progress);
            if (p != shown)
            {
                shown = p;
                slider?.SetValueWithoutNotify(p);
                if (label != null)
                    label.Text = ProgressText(load.Progress);
            }
            if (load.IsDone)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private void LoadInBackground(int buildIndex) =>
        LoadInBackground(Scenes.Find(buildIndex) ?? SceneInstead("at build index " + buildIndex.ToString(CultureInfo.InvariantCulture)));

    private void LoadInBackground(string sceneName) => LoadInBackground(Scenes.Find(sceneName) ?? SceneInstead("named " + sceneName));

    private void LoadInBackground(SceneDefinition? scene)
    {
        if (scene == null)
            return;
        Leaving = true;
        StartSequence(ShowProgress(Scenes.LoadSceneAsync(scene.Index), slider, progressText));
    }

    private void LoadAtOnce(string sceneName)
    {
        Leaving = true;
        Scenes.LoadScene(sceneName);
    }

    private void LoadAtOnce(int buildIndex)
    {
        Leaving = true;
        Scenes.LoadScene(buildIndex);
    }

    // A heart is bought once per showing of the canvas: the first purchase closes it.
    private bool LevelSelectGameOverShown() => gameOverCanvasLevelselect == null || gameOverCanvasLevelselect.Enabled;

    // A level played from a file, or the last level, may have no scene after it: the player goes home instead of the game stopping.
    private SceneDefinition? SceneInstead(string missing)
    {
        Log.Warning("There is no scene " + missing + "; loading \"" + SceneList.StartScene + "\" instead");
        return Scenes.Find(SceneList.StartScene);
    }

    // Time stays stopped while the old level waits behind the loading screen, so nothing in it can still hurt the hero.
    private void ResumeWhenLoaded()
    {
        var scenes = Scenes;
        var time = Time;
        Action<int, string>? resume = null;
        resume = (_, _) =>
        {
            scenes.SceneLoaded -= resume;
            time.TimeScale = 1f;
            State.GameIsPaused = false;
        };
        scenes.SceneLoaded += resume;
    }

    private void ShowLoadingScreen()
    {
        if (loadingScreen != null)
            loadingScreen.Enabled = true;
    }

    private void HideLevelSelectGameOver()
    {
        if (gameOverCanvasLevelselect != null)
            gameOverCanvasLevelselect.Enabled = false;
    }

    private bool HasLives()
    {
        if (livesService != null && livesService.Lives >= 1)
            return true;
        Log.Info("No Lives");
        return false;
    }

    private void FindLoadingScreen()
    {
        var screen = FindWithTag(LoadingScreenTag);
        if (screen == null)
            return;
        loadingScreen = screen.GetComponent<Canvas>();
        slider = screen.GetComponentInChildren<Slider>();
        progressText = screen.GetComponentInChildren<Label>();
    }
}
