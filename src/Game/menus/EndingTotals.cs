using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// The ending's totals: the stars counted over every room out of three a room, the banked gold and the
/// player level. Each label is written again only when its value changes.
/// </summary>
internal class EndingTotals : GameBehaviour
{
    public Label? starsText;
    public Label? goldText;
    public Label? levelText;

    /// <summary>The rooms of the game, build indices 1 to this.</summary>
    public int levelCount;

    private int shownStars = -1;
    private string[] starKeys = [];

    protected override void OnStart()
    {
        starKeys = new string[Math.Max(levelCount, 0)];
        for (int b = 1; b <= starKeys.Length; b++)
            starKeys[b - 1] = PrefKeys.SavedStarsLevelSelect(b);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    /// <summary>The stars stored for every room, each room counting 0 to 3.</summary>
    public int StarsOverAllRooms()
    {
        int total = 0;
        foreach (var key in starKeys)
            total += Math.Clamp(Prefs.GetInt(key, 0), 0, 3);
        return total;
    }

    private void Refresh()
    {
        int stars = StarsOverAllRooms();
        if (starsText != null && stars != shownStars)
        {
            shownStars = stars;
            starsText.Text = stars.ToString(CultureInfo.InvariantCulture) + " / " + (3 * levelCount).ToString(CultureInfo.InvariantCulture);
        }
        goldText?.SetNumber(GoldDisplay.Purse(State.coin));
        levelText?.SetNumber(PrefBounds.Int(Prefs, PrefKeys.PlayerLevel, 1));
    }
}
