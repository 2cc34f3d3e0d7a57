using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>The HUD's "Swipes N": its text is built again only when the count changes.</summary>
internal class SwipeCountLabel : Behaviour
{
    public SwipeTally? tally;
    public Label? label;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (tally == null || label == null || tally.Swipes == shown)
            return;
        shown = tally.Swipes;
        label.Text = Text(shown);
    }

    public static string Text(int swipes) => "Swipes " + swipes.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Both marks a clear can be judged against, "par P · all stars M"; a room without stars, or whose stars
    /// no way takes, has only its par.
    /// </summary>
    public static string MarksText(int? par, int? parAllStars) =>
        parAllStars is int m ? "par " + ParText(par) + " \u00b7 all stars " + m.ToString(CultureInfo.InvariantCulture) : "par " + ParText(par);

    /// <summary>The all-stars mark a room's HUD and win panel show: none without stars to take.</summary>
    public static int? ShownAllStars(SwipeTally tally) => tally.roomStars > 0 ? tally.parAllStars : null;

    public static string ParText(int? par) => par is int p ? p.ToString(CultureInfo.InvariantCulture) : "-";
}
