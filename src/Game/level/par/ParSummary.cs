using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// The win panel's lines about the clear: the swipes against the mark they are judged by ("swipes N, all stars M"
/// with every star taken, "swipes N, par P" without), both marks with the stars taken, the mark of a clear at
/// its mark, and the hints and undos used.
/// </summary>
internal class ParSummary : Behaviour
{
    public const string AtParText = "Cleared at par!";
    public const string AllStarsAtParText = "All stars at par!";

    public SwipeTally? tally;
    public Label? counts;
    public Label? marks;
    public Label? mark;
    public Label? hints;

    private bool written;

    protected override void OnFrame()
    {
        if (written || tally == null || !tally.Finished)
            return;
        written = true;
        if (counts != null)
            counts.Text = CountsText(tally.Swipes, tally.EveryStar, tally.JudgedMark);
        if (marks != null)
            marks.Text = MarksText(tally.par, SwipeCountLabel.ShownAllStars(tally), tally.StarsTaken, tally.roomStars);
        if (mark != null)
            mark.Text = !tally.AtPar ? "" : tally.EveryStar ? AllStarsAtParText : AtParText;
        if (hints != null)
            hints.Text = HelpText(tally.Hints, tally.Undos);
    }

    public static string CountsText(int swipes, bool everyStar, int? judged) =>
        "swipes " + swipes.ToString(CultureInfo.InvariantCulture) + (everyStar ? ", all stars " : ", par ") + SwipeCountLabel.ParText(judged);

    /// <summary>Both marks, then how many of the room's stars this clear took; the par alone without stars to take.</summary>
    public static string MarksText(int? par, int? allStars, int taken, int roomStars)
    {
        var both = SwipeCountLabel.MarksText(par, allStars);
        if (allStars == null)
            return both;
        return both + " \u00b7 " + (taken >= roomStars
            ? "every star taken"
            : taken.ToString(CultureInfo.InvariantCulture) + " of " + roomStars.ToString(CultureInfo.InvariantCulture) + " stars taken");
    }

    /// <summary>The hints and undos the clear used, "1 hint and 2 undos used"; nothing when it used neither.</summary>
    public static string HelpText(int hints, int undos) => undos == 0
        ? HintsText(hints)
        : (hints == 0 ? "" : Count(hints, "hint") + " and ") + Count(undos, "undo") + " used";

    private static string Count(int n, string what) => n.ToString(CultureInfo.InvariantCulture) + " " + what + (n == 1 ? "" : "s");

    public static string HintsText(int used) => used switch
    {
        0 => "",
        1 => "1 hint used",
        _ => used.ToString(CultureInfo.InvariantCulture) + " hints used",
    };
}
