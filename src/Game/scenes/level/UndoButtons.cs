using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The HUD's "Undo" and "Restart" buttons, and the rewinder behind them and behind their keys.</summary>
internal static class UndoButtons
{
    public const string UndoName = "Undo";
    public const string RestartName = "Restart";
    public const string CountName = "UndoCount";

    // Just under the top bar, at the right, over the room's outer wall.
    public static readonly UiRect UndoRect = new(Screen.Width - 208, LevelHud.TopBar + 2, 92, 34);
    public static readonly UiRect RestartRect = new(Screen.Width - 112, LevelHud.TopBar + 2, 96, 34);
    public static readonly UiRect CountRect = new(Screen.Width - 316, LevelHud.TopBar + 2, 104, 34);

    public static RoomRewinder Build(GameObject hud, LevelSceneContext ctx)
    {
        var rewinder = hud.AddComponent<RoomRewinder>();
        rewinder.hero = ctx.Hero;
        rewinder.tally = ctx.Tally;
        rewinder.undoButton = Button(hud, UndoName, UndoRect, () => rewinder.Undo());
        rewinder.restartButton = Button(hud, RestartName, RestartRect, () => rewinder.Restart());
        // Greyed until the first swipe: there is nothing to take back before it.
        rewinder.undoButton.Interactable = false;
        var box = HomeKit.Rect(hud, CountName, CountRect, new Rgba(22, 18, 32, 235)).GameObject;
        var count = hud.AddComponent<UndoCountLabel>();
        count.tally = ctx.Tally;
        count.box = box;
        count.label = UiKit.Label(box, "Text", new UiRect(0, -2, CountRect.W, CountRect.H), "", 20, UiKit.Ink);
        box.SetActive(false);
        ctx.Rewinder = rewinder;
        return rewinder;
    }

    private static Button Button(GameObject hud, string name, UiRect r, Action press)
    {
        var button = UiKit.Button(hud, name, r, "", press, "grey");
        button.AccessibleName = name;
        UiKit.Label(button.GameObject, "Label", new UiRect(0, -2, r.W, r.H), name, 20, UiKit.TextOn("grey"));
        return button;
    }
}
