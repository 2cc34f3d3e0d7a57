using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>The pause menu: stops game time while it is open.</summary>
public class PauseMenu : GameBehaviour
{

    public Animator? anim;
    public Canvas? pauseCanvas;

    /// <summary>The room's hero; found when the menu starts.</summary>
    public PlayerSwipeController? hero;

    /// <summary>Esc closes an advert on screen; it does not also open the pause menu.</summary>
    public IAdsService? ads;

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        pauseCanvas = GetComponent<Canvas>();
    }

    protected override void OnStart()
    {
        hero ??= Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
        ads ??= AdsServiceLookup.Find(Host);
    }

    protected override void OnFrame()
    {
        if (ads != null && ads.TakesInput)
            return;
        // Esc is the menus' own, so it pauses and resumes whatever the bindings.
        if (Input.KeyPressed(Key.Escape) || GameServices.Controls.Pressed(Input, GameAction.Pause))
        {
            if (pauseCanvas != null && pauseCanvas.Enabled && State.GameIsPaused)
                Resume();
            else if (pauseCanvas != null && !pauseCanvas.Enabled)
                Open();
        }
    }

    private bool AttemptIsOver() => (hero != null && hero.playerDead) || EndOfAttemptShown();

    private bool EndOfAttemptShown()
    {
        foreach (var tag in EndOfAttemptTags)
        {
            var canvas = FindWithTag(tag)?.GetComponent<Canvas>();
            if (canvas != null && canvas.Enabled)
                return true;
        }
        return false;
    }

    private static readonly string[] EndOfAttemptTags = [Tags.WinCanvas, Tags.RetryCanvas, Tags.GameOverCanvas];

    /// <summary>
    /// The pause button: shows the menu and stops time. Not over a dead hero or an end-of-attempt panel: the
    /// attempt is over, and a retry from the menu would start the room again with no heart to lose.
    /// </summary>
    public void Open()
    {
        if (AttemptIsOver())
            return;
        if (pauseCanvas != null)
            pauseCanvas.Enabled = true;
        anim?.SetTrigger("Open");
        Pause();
    }

    public void Pause()
    {
        Time.TimeScale = 0;
        State.GameIsPaused = true;
    }

    public void Resume()
    {
        Time.TimeScale = 1;
        State.GameIsPaused = false;
        anim?.SetTrigger("Close");
    }

    public void CloseMenu()
    {
        if (pauseCanvas != null)
            pauseCanvas.Enabled = false;
    }

    public void showHideMenu()
    {
        if (State.GameIsPaused)
        {
            Time.TimeScale = 1;
            State.GameIsPaused = false;
        }
        else
        {
            Time.TimeScale = 0;
            State.GameIsPaused = true;
        }
    }

    public void LoadMenu() => Scenes.LoadScene(State.OwnRoom.ReturnScene);

    public void QuitGame()
    {
    }
}
