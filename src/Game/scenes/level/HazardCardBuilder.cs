using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The card a room opens on when it brings a hazard the player has not met: a picture, a name, one line.</summary>
internal static class HazardCardBuilder
{
    /// <summary>
    /// Above the room's bars, its panels and the fade a room opens with (which stands still with the room while
    /// the card shows), below the dialogs and the adverts.
    /// </summary>
    public const int Order = 65;

    public static HazardCardShow Build(GameHost host, LevelSceneContext ctx)
    {
        var canvasObject = UiKit.Canvas(host, "HazardCard", Order, enabled: false);
        UiKit.Veil(canvasObject, 150);
        var panel = UiKit.Panel(canvasObject, "Panel", UiRect.Centered(270, 480, 480, 380));
        UiKit.Label(panel, "New", new UiRect(0, 22, 480, 30), "New danger", 24, UiKit.Muted);
        var title = UiKit.Label(panel, "Title", new UiRect(0, 54, 480, 44), "", 36, UiKit.Gold);
        var frame = UiKit.Icon(panel, "floor_0", new UiRect(176, 108, 128, 128));
        frame.PreserveAspect = false;
        var picture = UiKit.Icon(panel, "trap", new UiRect(176, 108, 128, 128));
        var line = UiKit.Label(panel, "Line", new UiRect(10, 252, 460, 60), "", 22, UiKit.Ink);
        UiKit.Label(panel, "Dismiss", new UiRect(0, 322, 480, 30), "Press any key or click", 20, UiKit.Muted);
        // The card takes the keys while it shows, so the press that sends it away reaches nothing beneath it.
        UiKit.Keyboard(canvasObject, back: null);
        var show = canvasObject.AddComponent<HazardCardShow>();
        show.level = ctx.Level;
        show.canvas = canvasObject.GetComponent<Canvas>();
        show.picture = picture;
        show.title = title;
        show.line = line;
        show.pauseMenu = host.FindWithTag(Tags.PauseMenu, includeInactive: true)?.GetComponent<Canvas>();
        return show;
    }
}
