namespace Slipvault.Desktop;

/// <summary>
/// How large a line of text that may grow is drawn: as much larger as asked, as far as its box holds it, and
/// never smaller than it was laid out. The font's lines grow in proportion to their size, so one measure at
/// the laid-out size is enough.
/// </summary>
internal static class TextFit
{
    /// <summary>A grown line keeps this share of its box's width, so it does not run into a button's rim.</summary>
    public const float WidthRoom = 0.9f;

    /// <param name="size">The size the layout gave the text.</param>
    /// <param name="grow">How much larger it may be (1 or less: as it is).</param>
    /// <param name="boxW">The box's width; 0 or less: no bound that way.</param>
    /// <param name="boxH">The box's height; 0 or less: no bound that way.</param>
    /// <param name="measuredW">The text's width at <paramref name="size"/>.</param>
    /// <param name="measuredH">The text's height at <paramref name="size"/>.</param>
    public static float Size(float size, float grow, float boxW, float boxH, float measuredW, float measuredH)
    {
        if (grow <= 1 || size <= 0)
            return size;
        float fit = size * grow;
        if (boxW > 0 && measuredW > 0)
            fit = MathF.Min(fit, size * boxW * WidthRoom / measuredW);
        if (boxH > 0 && measuredH > 0)
            fit = MathF.Min(fit, size * boxH / measuredH);
        return MathF.Max(size, fit);
    }
}
