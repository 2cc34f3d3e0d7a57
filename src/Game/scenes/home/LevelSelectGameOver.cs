using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The level select's game-over canvas, shown by the level manager when a level is entered with no heart left:
/// a heart bought back with a life, for 100 gold or for an advert, or closed. It shows the lives, the time to the
/// next life and the gold, and what is missing for a heart the player cannot pay.
/// </summary>
internal static class LevelSelectGameOver
{
    public const int SortOrder = 30;
    public const string ForLifeLabel = "Use a life";
    public const string ForGoldLabel = "100 gold";
    public const string CloseLabel = "Close";

    private const float PanelW = 440;

    public static Canvas Build(GameHost host, LevelManager manager)
    {
        var o = UiKit.Canvas(host, "LevelSelectGameOver", SortOrder, enabled: false);
        var canvas = o.GetComponent<Canvas>()!;
        UiKit.Veil(o, 180);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 480, PanelW, 640));
        UiKit.Label(panel, "Title", new UiRect(0, 36, PanelW, 50), "Out of hearts", 40, HomeKit.Danger);
        UiKit.Icon(panel, "heart_empty", new UiRect(PanelW / 2 - 32, 94, 64, 64));
        UiKit.Label(panel, "Text", new UiRect(0, 166, PanelW, 30), "Refill your hearts to enter", 24, UiKit.Ink);
        Purse.Build(panel, new UiRect(40, 206, PanelW - 80, 40));
        var life = UiKit.Button(panel, "BuyHeartForLife", new UiRect(50, 258, PanelW - 100, 72), ForLifeLabel, manager.BuyHeartForEnergyLevelSelect, "green", "icon_bolt", 28);
        Purse.Guard(life, panel, PriceKind.Life);
        var gold = UiKit.Button(panel, "BuyHeartForGold", new UiRect(50, 354, PanelW - 100, 72), ForGoldLabel, manager.BuyHeartForCoinsLevelSelect, "gold", "icon_coin", 28);
        Purse.Guard(gold, panel, PriceKind.Gold, LevelManager.HeartGoldCost);
        var watch = o.AddChild("WatchAdRetry").AddComponent<WatchAdRetry>();
        watch.levelManager = manager;
        var advert = AdvertButton.Build<Cooldown>(panel, "BuyHeartForAd", new UiRect(50, 452, PanelW - 100, 84), watch, AdvertLocks.RetryMs);
        watch.chest = advert.GameObject.GetComponent<Cooldown>();
        var close = UiKit.Button(panel, CloseLabel, new UiRect(50, 548, PanelW - 100, 72), CloseLabel, () => canvas.Enabled = false, "grey", "icon_close", 28);
        UiKit.Keyboard(o, back: close, life, gold, advert, close);
        manager.gameOverCanvasLevelselect = canvas;
        return canvas;
    }
}
