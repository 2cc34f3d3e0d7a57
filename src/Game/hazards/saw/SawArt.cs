namespace Slipvault.Game.Hazards;

/// <summary>The saw's toothed blade in two turns, and the slot it spins in; each added where the sheet has always had it.</summary>
internal static class SawArt
{
    public static void AddBlade(ArtSheet sheet) => sheet.AddFrames("saw", [Saw(0f), Saw(0.5f)]);

    public static void AddSlot(ArtSheet sheet) => sheet.AddFrames("saw_slot", [SawSlot()]);

    /// <summary>A round blade with eight teeth; turn moves the teeth by a part of one tooth.</summary>
    private static string[] Saw(float turn) => GridOps.Round(16, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) / (2 * MathF.PI) * 8f + turn;
        float tooth = a - MathF.Floor(a);
        float outer = 5.6f + 2.2f * (1f - tooth);
        char ch = '.';
        if (d < 1.5f) ch = 'k';
        else if (d < 2.6f) ch = 'g';
        else if (d < 5.2f) ch = x + y < 0 ? 'W' : 'G';
        else if (d < outer - 0.9f) ch = tooth < 0.5f ? 'w' : 'W';
        else if (d < outer) ch = 'k';
        if (d >= 2.6f && d < 5.2f && MathF.Abs(d - 4f) < 0.5f && ((int)(a * 2) & 1) == 0)
            ch = 'g';
        return ch;
    });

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
}
