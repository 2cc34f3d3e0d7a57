using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The win panel's lines about the clear: "swipes N, par P", the mark of a clear at par, and the hints used.</summary>
public class ParSummary : Behaviour
{
    public const string AtParText = "Cleared at par!";

    public SwipeTally? tally;
    public Label? counts;
    public Label? mark;
    public Label? hints;

    private bool written;

    protected override void OnFrame()
    {
        if (written || tally == null || !tally.Finished)
            return;
        written = true;
        if (counts != null)
            counts.Text = CountsText(tally.Swipes, tally.par);
        if (mark != null)
            mark.Text = tally.AtPar ? AtParText : "";
        if (hints != null)
            hints.Text = HintsText(tally.Hints);
    }

    public static string CountsText(int swipes, int? par) =>
        "swipes " + swipes.ToString(CultureInfo.InvariantCulture) + ", par " + SwipeCountLabel.ParText(par);

    public static string HintsText(int used) => used switch
    {
        0 => "",
        1 => "1 hint used",
        _ => used.ToString(CultureInfo.InvariantCulture) + " hints used",
    };
}
