using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Options;

/// <summary>Shows the slider's volume in whole percents; the text is rebuilt only when the percent changes.</summary>
internal class VolumeLabel : Behaviour
{
    public Slider? slider;
    public Label? label;

    private int shown = -1;

    public void Bind(Slider s, Label l)
    {
        slider = s;
        label = l;
    }

    protected override void OnFrame()
    {
        if (slider == null || label == null)
            return;
        int percent = (int)MathF.Round(slider.Value * 100f);
        if (percent == shown)
            return;
        shown = percent;
        label.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
