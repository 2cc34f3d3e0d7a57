namespace Slipvault.Game;

/// <summary>The movers' extra drawings: the bat hovering at a wall, the slot a saw spins in, the harmless spinner.</summary>
internal static class MoverArt
{
    /// <summary>The hover bobs a pixel up and back while the wings beat.</summary>
    private static readonly int[] Bob = [0, -1, -1, 0];

    public static void AddTo(ArtSheet sheet)
    {
        var flap = EnemyArt.BatFlap();
        // At a wall the bat leans toward the way it will fly next.
        foreach (var (name, dx, dy) in new[] { ("left", -1, 0), ("right", 1, 0), ("down", 0, 1), ("up", 0, -1) })
        {
            var frames = new string[flap.Length][];
            for (int i = 0; i < frames.Length; i++)
                frames[i] = GridOps.Shift(flap[i], dx, dy + Bob[i]);
            sheet.AddFrames("bat_hover_" + name, frames);
        }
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
