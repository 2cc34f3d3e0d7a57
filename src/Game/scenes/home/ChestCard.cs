/*
 * Builds the gold chest card and the prize strip beside it, then wires both to one AdChestRoll,
 * which is returned to the caller. Build makes the card first, because the roll component must
 * exist before the button can call it. BuildStrip then lays out the prize tiles inside a clipped
 * window and hands back the rolling container and the label for the win. ChestLook gets the same
 * chest along with the picture, strip and label it works on.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The free gold chest on the home page: a card with the chest, its "Ready!" or countdown line and its button;
/// the prize strip rolls in a window beside it, over the little room, the tile in the middle wins.
/// </summary>
internal static class ChestCard
{
    public const string ChestName = "GoldChest";
    public const string ChestLabel = "Open";
    public const string StripName = "PrizeStrip";

    /// <summary>Screen pixels between two prize tiles on the strip.</summary>
    private const float TilePitch = 112;

    /// <summary>
    /// Narrower than TilePitch, so neighbouring tiles stand 112 - 96 = 16 pixels apart.
    /// </summary>
    private const float TileW = 96;
    private const float TileH = 100;

    public static AdChestRoll Build(GameObject canvas, UiRect card, UiRect window)
    {
        var panel = UiKit.Panel(canvas, "ChestCard", card);
        // The line stands clear of the focus outline round the button below it.
        var chestImage = UiKit.Icon(panel, "chest_closed", new UiRect((card.W - 72) / 2, 6, 72, 72));
        var timer = UiKit.Label(panel, "ChestTimer", new UiRect(0, 80, card.W, 28), AdChestRoll.Ready, 22, UiKit.Gold);
        var holder = HomeKit.Area(panel, "Chest", new UiRect(0, 0, card.W, card.H));
        var chest = holder.AddComponent<AdChestRoll>();
        var button = UiKit.Button(holder, ChestName, new UiRect(12, card.H - 70, card.W - 24, 58), ChestLabel, chest.ChestClick, "gold", "icon_coin", 26);
        button.AccessibleName = "Gold chest";
        chest.msToWait = EconomySettings.ChestMs;
        chest.chestButton = button;
        chest.chestTimer = timer;
        // Converts roll units to pixels: a movement of one ROLL_OFFSET shifts the strip by exactly
        // one tile pitch, which keeps the tiles lined up with the middle mark.
        chest.pixelsPerUnit = TilePitch / AdChestRoll.ROLL_OFFSET;

        var strip = BuildStrip(canvas, window, out var roll, out var won);
        chest.rollContainer = roll.Transform;
        var look = holder.AddComponent<ChestLook>();
        look.chest = chest;
        look.chestImage = chestImage;
        look.strip = strip;
        look.wonLabel = won;
        return chest;
    }

    private static GameObject BuildStrip(GameObject canvas, UiRect window, out GameObject roll, out Label won)
    {
        var strip = UiKit.Panel(canvas, StripName, window);
        var view = strip.AddChild("Window").AddComponent<ScrollView>();
        view.Rect = new UiRect(12, 12, window.W - 24, window.H - 24);
        // The scroll view serves only as a window here. It takes no pointer input and does not
        // move its content; the container given to the chest as rollContainer is what rolls.
        view.RaycastTarget = false;
        view.MovesContent = false;
        view.Horizontal = false;
        HomeKit.Rect(view.GameObject, "Well", new UiRect(0, 0, view.Rect.W, view.Rect.H), HomeKit.WellColour);
        roll = HomeKit.Area(view.GameObject, "Roll", new UiRect(0, 0, view.Rect.W, view.Rect.H));
        // Centres the first tile in the window, so with the roll at its starting position prize 0
        // stands under the mark.
        float left = (view.Rect.W - TileW) / 2, top = 16;
        var prizes = EconomySettings.ChestPrizes;
        for (int i = 0; i < prizes.Length; i++)
        {
            var tile = Tile(roll, prizes[i], new UiRect(left, top, TileW, TileH));
            // The tiles share one rectangle and are spread by their local position instead: prize
            // 2 sits 224 pixels to the right of prize 0.
            tile.Transform.LocalPosition = new Vector3(i * TilePitch, 0, 0);
        }
        float markH = TileH + 16;
        // The frame hangs on the strip and not on the roll, so it stays still while the tiles
        // pass. The 12 repeats the window's inset, and the 8 lets the frame stand out round the
        // tile on each side.
        var mark = HomeKit.Area(strip, "Middle", new UiRect(12 + left - 8, 12 + top - 8, TileW + 16, markH));
        HomeKit.Rect(mark, "Top", new UiRect(0, 0, TileW + 16, 4), UiKit.Gold);
        HomeKit.Rect(mark, "Bottom", new UiRect(0, markH - 4, TileW + 16, 4), UiKit.Gold);
        HomeKit.Rect(mark, "Left", new UiRect(0, 0, 4, markH), UiKit.Gold);
        HomeKit.Rect(mark, "Right", new UiRect(TileW + 12, 0, 4, markH), UiKit.Gold);
        won = UiKit.Label(strip, "Won", new UiRect(0, 12 + top + TileH + 14, window.W, 34), "", 28, UiKit.Gold);
        return strip;
    }

    private static GameObject Tile(GameObject roll, string name, UiRect rect)
    {
        var tile = HomeKit.Area(roll, name, rect);
        HomeKit.Rect(tile, "Edge", new UiRect(0, 0, rect.W, rect.H), HomeKit.EdgeColour);
        HomeKit.Rect(tile, "Face", new UiRect(4, 4, rect.W - 8, rect.H - 8), new Rgba(44, 34, 52));
        UiKit.Icon(tile, "icon_coin", new UiRect((rect.W - 52) / 2, 8, 52, 52));
        // The prize's name is the tile's object name and also the source of the amount shown, so
        // the entries of ChestPrizes must be names that GoldOf can read.
        int gold = ChestPrize.GoldOf(name);
        UiKit.Label(tile, "Amount", new UiRect(0, 60, rect.W, 34), gold.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, UiKit.Gold);
        return tile;
    }
}
