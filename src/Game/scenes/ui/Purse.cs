using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// What the player can pay with, in one row of an out-of-hearts panel: the lives with the time to the next
/// one, and the banked gold.
/// </summary>
internal static class Purse
{
    public const string NextLifeCaption = "Next life";

    public static GameObject Build(GameObject panel, UiRect rect)
    {
        var purse = panel.AddChild("Purse");
        var area = purse.AddComponent<Image>();
        area.Rect = rect;
        area.Color = Rgba.Clear;
        area.RaycastTarget = false;
        float third = rect.W / 3;
        float h = rect.H;

        UiKit.Icon(purse, "icon_bolt", new UiRect(8, 0, h, h));
        var lives = UiKit.Label(purse, "Lives", new UiRect(h + 14, 0, third - h - 14, h), "0", 28, UiKit.Ink, TextAlign.Left);
        lives.GameObject.AddComponent<LifeDisplay>().livesText = lives;

        UiKit.Label(purse, "NextLifeCaption", new UiRect(third, -4, third, h / 2), NextLifeCaption, UiKit.SmallestText, UiKit.Muted);
        var time = UiKit.Label(purse, "NextLife", new UiRect(third, h / 2 - 4, third, h / 2 + 4), "", 22, UiKit.Gold);
        purse.AddComponent<LevelSelectUI>().remainingTime = time;

        UiKit.Icon(purse, "icon_coin", new UiRect(2 * third + 8, 0, h, h));
        var gold = UiKit.Label(purse, "Gold", new UiRect(2 * third + h + 14, 0, third - h - 14, h), "0", 28, UiKit.Ink, TextAlign.Left);
        purse.AddComponent<LevelManagerCounter>().coinText = gold;
        return purse;
    }

    /// <summary>A paid button's line below it: empty while the player can pay, what is missing otherwise.</summary>
    public static PaidButton Guard(Button button, GameObject panel, PriceKind kind, float gold = 0f)
    {
        var r = button.Rect;
        var missing = UiKit.Label(panel, button.GameObject.Name + "Missing", new UiRect(r.X, r.Y + r.H, r.W, 24), "", 20, new Rgba(255, 130, 120));
        var paid = button.GameObject.AddComponent<PaidButton>();
        paid.button = button;
        paid.kind = kind;
        paid.gold = gold;
        paid.missing = missing;
        return paid;
    }
}
