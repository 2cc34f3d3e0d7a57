/*
 * Copies the experience system's state to the bar each frame: the fill is set every time, while
 * the text is rebuilt only when the experience or the threshold differs from the pair last
 * written.
 */
using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>Draws the experience slider as the art's bar and writes the experience within the level over it.</summary>
internal class XpBarView : Behaviour
{
    public XPSystem? xp;
    public Image? fill;
    public Label? text;

    private int shownExp = -1;
    private int shownThreshold = -1;

    protected override void OnFrame()
    {
        var slider = xp?.xpSlider;
        if (xp == null || slider == null)
            return;
        // A maximum of zero or less gives an empty bar instead of a division by zero.
        if (fill != null)
            fill.FillAmount = slider.Max > 0 ? Math.Clamp(slider.Value / slider.Max, 0f, 1f) : 0f;
        int threshold = xp.Threshold(xp.playerlevel);
        if (text == null || (xp.currentEXP == shownExp && threshold == shownThreshold))
            return;
        shownExp = xp.currentEXP;
        shownThreshold = threshold;
        text.Text = shownExp.ToString(CultureInfo.InvariantCulture) + " / " + threshold.ToString(CultureInfo.InvariantCulture);
    }
}
