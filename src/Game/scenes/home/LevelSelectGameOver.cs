using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The level select's game-over canvas, shown by the level manager when a level is entered with no heart left:
/// a heart bought back with a life or for 100 gold, or closed.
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
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 480, PanelW, 560));
        UiKit.Label(panel, "Title", new UiRect(0, 36, PanelW, 50), "Out of hearts", 40, HomeKit.Danger);
        UiKit.Icon(panel, "heart_empty", new UiRect(PanelW / 2 - 32, 94, 64, 64));
        UiKit.Label(panel, "Text", new UiRect(0, 166, PanelW, 30), "Refill your hearts to enter", 24, UiKit.Ink);
        BuildPurse(panel, new UiRect(PanelW / 2 - 130, 206, 260, 36));
        UiKit.Button(panel, "BuyHeartForLife", new UiRect(50, 260, PanelW - 100, 80), ForLifeLabel, manager.BuyHeartForEnergyLevelSelect, "green", "icon_bolt", 28);
        UiKit.Button(panel, "BuyHeartForGold", new UiRect(50, 350, PanelW - 100, 80), ForGoldLabel, manager.BuyHeartForCoinsLevelSelect, "gold", "icon_coin", 28);
        UiKit.Button(panel, CloseLabel, new UiRect(50, 452, PanelW - 100, 76), CloseLabel, () => canvas.Enabled = false, "grey", "icon_close", 28);
        manager.gameOverCanvasLevelselect = canvas;
        return canvas;
    }

    /// <summary>What the player can pay with: lives and banked gold.</summary>
    private static void BuildPurse(GameObject panel, UiRect rect)
    {
        var purse = HomeKit.Area(panel, "Purse", rect);
        float half = rect.W / 2;
        UiKit.Icon(purse, "icon_bolt", new UiRect(half - 116, 0, 36, 36));
        var lives = UiKit.Label(purse, "Lives", new UiRect(half - 74, 0, 70, 36), "0", 28, UiKit.Ink, TextAlign.Left);
        lives.GameObject.AddComponent<LifeDisplay>().livesText = lives;
        var coin = UiKit.Icon(purse, "icon_coin", new UiRect(half + 14, 0, 36, 36));
        var gold = UiKit.Label(purse, "Gold", new UiRect(half + 56, 0, 90, 36), "0", 28, UiKit.Ink, TextAlign.Left);
        HomeKit.GoldPop(coin.GameObject).goldText = gold;
    }
}
