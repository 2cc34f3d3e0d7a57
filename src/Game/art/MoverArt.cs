namespace Slipvault.Game;

/// <summary>The movers' extra drawings: the slot a saw spins in, the harmless spinner; the bat's hover is its own, drawn in this place of the sheet.</summary>
internal static class MoverArt
{
    public static void AddTo(ArtSheet sheet)
    {
        BatArt.AddHover(sheet);
        sheet.AddFrames("saw_slot", [SawSlot()]);
        sheet.AddFrames("spinner", [Spinner()]);
    }

    /// <summary>A dark groove cut in the floor with a bolt at each end, under the spinning blade.</summary>
    private static string[] SawSlot()
    {
        var rows = GridOps.Blank(16, 16);
        for (int r = 6; r <= 9; r++)
        {
            var chars = rows[r].ToCharArray();
            for (int c = 1; c <= 14; c++)
                chars[c] = r == 6 || r == 9 || c == 1 || c == 14 ? 'n' : 'd';
            rows[r] = new string(chars);
        }
        rows = GridOps.Overlay(rows, ["gG", "sg"], 0, 7);
        rows = GridOps.Overlay(rows, ["gG", "sg"], 14, 7);
        return rows;
    }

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
