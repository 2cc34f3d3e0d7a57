namespace Slipvault.Engine.Ui;

/// <summary>A line of text inside its rectangle.</summary>
public sealed class Label : Widget
{
    private int cachedNumber = int.MinValue;
    private string cachedPrefix = "";

    public string Text = "";

    public float FontSize = 24;

    public Rgba Color = Rgba.White;

    public TextAlign Align = TextAlign.Center;

    /// <summary>
    /// The width the text may take once it grows (0: its whole box), laid the way it is aligned in the box: a
    /// box that runs under an icon lets its text grow only as far as the icon.
    /// </summary>
    public float GrowWidth;

    /// <summary>Sets the text to prefix + number, building the string only when either changed.</summary>
    public void SetNumber(int number, string prefix = "")
    {
        // The prefix is compared by reference: a literal hits the cache, an equal string built
        // anew misses it. The length test lets a first call with int.MinValue through, since that
        // equals the starting cache.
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
        list.Text(Text, r.X, r.Y, r.W, r.H, FontSize * ScreenScale.Y, Color, Align, Host.Ui.TextScale, GrowWidth * ScreenScale.X);
    }
}
