namespace Slipvault.Game.Hazards;

/// <summary>The harmless spinner.</summary>
internal static class SpinnerArt
{
    public static void AddTo(ArtSheet sheet) => sheet.AddFrames("spinner", [Spinner()]);

    /// <summary>A brass pinwheel of four curved vanes round a blue stone.</summary>
    private static string[] Spinner() => GridOps.Outline(GridOps.Round(16, static (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) / (2 * MathF.PI) * 4f + d * 0.07f;
        float vane = a - MathF.Floor(a);
        if (d < 1.6f) return 'C';
        if (d < 2.6f) return 'c';
        if (d < 3.3f) return 'b';
        if (d < 7.2f && vane < 0.34f) return vane < 0.08f ? 'Y' : vane < 0.26f ? 'y' : 'o';
        return '.';
    }));
}
