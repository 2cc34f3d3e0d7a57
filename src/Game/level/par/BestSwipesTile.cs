using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// A level tile's "best N" under its number, read once when the page is built; empty until the room is cleared.
/// Once it was cleared with every star, a star and that best stand under it on the tile's lip.
/// </summary>
internal class BestSwipesTile : Behaviour
{
    public int level;
    public Label? label;

    /// <summary>The star and the all-stars best under the plain one; hidden until there is one.</summary>
    public Image? starIcon;
    public Label? starLabel;

    protected override void OnStart()
    {
        int allStars = BestSwipes.ReadAllStars(Prefs, level);
        if (label != null)
            label.Text = Text(BestSwipes.Read(Prefs, level));
        if (starIcon != null)
            starIcon.Enabled = allStars > 0;
        if (starLabel != null)
            starLabel.Text = allStars > 0 ? allStars.ToString(CultureInfo.InvariantCulture) : "";
    }

    public static string Text(int best) => best > 0 ? "best " + best.ToString(CultureInfo.InvariantCulture) : "";
}
