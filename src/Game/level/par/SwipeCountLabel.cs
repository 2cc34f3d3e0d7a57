using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The HUD's "Swipes N · par P": its text is built again only when the count changes.</summary>
public class SwipeCountLabel : Behaviour
{
    public SwipeTally? tally;
    public Label? label;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (tally == null || label == null || tally.Swipes == shown)
            return;
        shown = tally.Swipes;
        label.Text = Text(shown, tally.par);
    }

    public static string Text(int swipes, int? par) =>
        "Swipes " + swipes.ToString(CultureInfo.InvariantCulture) + "  \u00b7  par " + ParText(par);

    public static string ParText(int? par) => par is int p ? p.ToString(CultureInfo.InvariantCulture) : "-";
}
