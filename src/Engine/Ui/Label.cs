namespace Slipvault.Engine;

/// <summary>A line of text inside its rectangle.</summary>
public sealed class Label : Widget
{
    private int cachedNumber = int.MinValue;
    private string cachedPrefix = "";

    public string Text = "";

    public float FontSize = 24;

    public Rgba Color = Rgba.White;

    public TextAlign Align = TextAlign.Center;

    /// <summary>Sets the text to prefix + number, building the string only when either changed.</summary>
    public void SetNumber(int number, string prefix = "")
    {
        if (number == cachedNumber && ReferenceEquals(prefix, cachedPrefix) && Text.Length > 0)
            return;
        cachedNumber = number;
        cachedPrefix = prefix;
        Text = prefix.Length == 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected internal override void Draw(DrawList list, Atlas atlas)
    {
        if (Text.Length == 0 || Color.A == 0)
            return;
        var r = ScreenRect;
        list.Text(Text, r.X, r.Y, r.W, r.H, FontSize * ScreenScale.Y, Color, Align, Host.Ui.TextScale);
    }
}
