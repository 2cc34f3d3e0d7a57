using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// A strip at the foot of every scene, shown while the stored files cannot be written (a full disk, a read-only
/// data folder): the player knows their progress is not being kept. It stops no click.
/// </summary>
internal class SavingNotice : Behaviour
{
    public const string Text = "Progress is not being saved";
    public const int SortOrder = 95;

    public Canvas? canvas;

    /// <summary>The strip's height; it sits on the bottom edge, where no screen keeps anything it needs.</summary>
    public const float Height = 30;

    /// <summary>Builds the notice once; it survives every scene load. The text is placed within the strip.</summary>
    public static SavingNotice Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "SavingNotice", SortOrder, enabled: false);
        host.Scenes.KeepAcrossLoads(o);
        var strip = o.AddComponent<Image>();
        strip.Rect = new UiRect(0, Screen.Height - Height, Screen.Width, Height);
        strip.Color = new Rgba(120, 24, 24, 230);
        strip.RaycastTarget = false;
        UiKit.Label(o, "Text", new UiRect(0, 3, Screen.Width, Height - 4), Text, 20, UiKit.Ink);
        var notice = o.AddComponent<SavingNotice>();
        notice.canvas = o.GetComponent<Canvas>();
        return notice;
    }

    protected override void OnAfterFrame()
    {
        if (canvas != null)
            canvas.Enabled = Host.Storage.WritesFailing;
    }
}
