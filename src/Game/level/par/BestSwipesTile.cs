using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A level tile's "best N" under its stars, read once when the page is built; empty until the room is cleared.</summary>
public class BestSwipesTile : Behaviour
{
    public int level;
    public Label? label;

    protected override void OnStart()
    {
        if (label != null)
            label.Text = Text(BestSwipes.Read(Prefs, level));
    }

    public static string Text(int best) => best > 0 ? "best " + best.ToString(CultureInfo.InvariantCulture) : "";
}
