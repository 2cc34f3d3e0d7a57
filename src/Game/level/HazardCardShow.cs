using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>
/// The first room that brings a hazard opens on its card: game time stands still and the hero waits until any
/// key, button or click sends the card away. A room with several new hazards shows their cards one after another.
/// Each card is marked seen as it shows, so a retry or a quit never shows it again.
/// </summary>
public class HazardCardShow : GameBehaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    public LevelData? level;

    public Canvas? canvas;

    public Image? picture;

    public Label? title;

    public Label? line;

    public Canvas? pauseMenu;

    /// <summary>Off where a room is timed rather than played (the bench): no card holds it.</summary>
    public bool cardsOn = true;

    private readonly Queue<int> waiting = new();

    private bool dismissed;

    /// <summary>The card on screen, or -1.</summary>
    public int Showing { get; private set; } = -1;

    protected override void OnStart()
    {
        if (level == null || !cardsOn)
            return;
        int seen = PrefBounds.Int(Prefs, PrefKeys.HazardCardsSeen, 0);
        for (int card = 0; card < HazardCards.All.Count; card++)
            if (!HazardCards.Seen(seen, card) && HazardCards.In(level, card))
                waiting.Enqueue(card);
        ShowNext();
    }

    protected override void OnFrame()
    {
        if (Showing < 0)
            return;
        // The hero reads nothing while a card is up; kept every frame, as the hero sets its gate when it starts.
        State.skippedTutorial = 0;
        dismissed |= AnyPress(Input);
    }

    /// <summary>The card goes after every frame update, so it sees what the pause key did in the same frame.</summary>
    protected override void OnAfterFrame()
    {
        if (!dismissed)
            return;
        dismissed = false;
        ShowNext();
    }

    private void ShowNext()
    {
        if (waiting.Count == 0)
        {
            if (Showing >= 0)
                Close();
            return;
        }
        Showing = waiting.Dequeue();
        var card = HazardCards.All[Showing];
        Prefs.SetInt(PrefKeys.HazardCardsSeen, HazardCards.MarkSeen(PrefBounds.Int(Prefs, PrefKeys.HazardCardsSeen, 0), Showing));
        if (picture != null)
            picture.Sprite = GameArt.Atlas[card.Sprite];
        if (title != null)
            title.Text = card.Title;
        if (line != null)
            line.Text = card.Line;
        if (canvas != null)
            canvas.Enabled = true;
        Time.TimeScale = 0;
        State.skippedTutorial = 0;
    }

    private void Close()
    {
        Showing = -1;
        if (canvas != null)
            canvas.Enabled = false;
        // Back to the hold the hero keeps by itself: only a room showing the tutorial still waits for it.
        State.skippedTutorial = PlayerSwipeController.TutorialGate(this);
        // Esc sends the card away and opens the pause menu at once: that menu keeps the time stopped.
        Time.TimeScale = pauseMenu != null && pauseMenu.Enabled ? 0 : 1;
    }

    private static bool AnyPress(InputState input)
    {
        if (input.MouseDown || input.TouchPhase == TouchPhase.Began)
            return true;
        foreach (var key in Keys)
            if (input.KeyPressed(key))
                return true;
        foreach (var button in Buttons)
            if (input.GamepadPressed(button))
                return true;
        return false;
    }
}
