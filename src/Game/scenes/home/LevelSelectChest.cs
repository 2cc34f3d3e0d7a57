/*
 * Lays out a chest button with two labels to its right and hands all three to a ChestMirror, which
 * receives the button's presses.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The gold chest's mirror on the level select's top bar: a small chest button with the chest's countdown beside it.</summary>
internal static class LevelSelectChest
{
    public const string ButtonName = "ChestMirror";
    public const string ButtonLabel = "Chest";

    public static ChestMirror Build(GameObject canvas, UiRect row)
    {
        var area = HomeKit.Area(canvas, "LevelSelectChest", row);
        // Added before the button, whose click handler is this component's Press.
        var mirror = area.AddComponent<ChestMirror>();
        float buttonW = 108;
        var button = UiKit.Button(area, ButtonName, new UiRect(0, 0, buttonW, row.H), ButtonLabel, mirror.Press, "gold", "chest_closed", 20);
        button.AccessibleName = "Gold chest";
        // Timer and news share this rectangle. In a row 222 wide it starts at 114 and is 108 wide.
        var line = new UiRect(buttonW + 6, 0, row.W - buttonW - 6, row.H);
        mirror.button = button;
        mirror.timer = UiKit.Label(area, "ChestTimer", line, "", UiKit.SmallestText, UiKit.Gold, TextAlign.Left);
        mirror.news = UiKit.Label(area, "ChestNews", line, "", UiKit.SmallestText, UiKit.Gold, TextAlign.Left);
        return mirror;
    }
}
