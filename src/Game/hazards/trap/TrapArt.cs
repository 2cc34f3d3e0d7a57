namespace Slipvault.Game.Hazards;

/// <summary>The spike pit: a striped rim round a pit of spikes, the same at every moment.</summary>
internal static class TrapArt
{
    private static readonly string[] Pit =
    [
        "..ssssssssssss..",
        ".sknnnnnnnnnnks.",
        "sknkkkkkkkkkknks",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "snkkkkkkkkkkkkns",
        "sknkkkkkkkkkkgks",
        ".skgggggggggggs.",
        "..ssssssssssss..",
    ];

    private static readonly string[] PitSpike =
    [
        ".r.",
        ".w.",
        "wGs",
        "WGg",
    ];

    private static readonly (int X, int Y)[] PitSpikes = [(2, 2), (6, 2), (10, 2), (4, 6), (8, 6), (2, 10), (6, 10), (10, 10)];

    public static void AddTo(ArtSheet sheet)
    {
        var trap = HazardRim(Pit);
        foreach (var (x, y) in PitSpikes)
            trap = GridOps.Overlay(trap, PitSpike, x, y);
        // A trap is deadly at every moment, so it never changes its look: nothing about it suggests a safe phase.
        sheet.Add("trap", trap);
    }

    /// <summary>
    /// The pit's stone rim painted in warning stripes: a trap never lowers, and the stripes set it apart from
    /// raised floor spikes by pattern, not by the colour of its tips alone.
    /// </summary>
    private static string[] HazardRim(string[] pit)
    {
        var rows = new string[pit.Length];
        for (int r = 0; r < pit.Length; r++)
        {
            var chars = pit[r].ToCharArray();
            for (int c = 0; c < chars.Length; c++)
                if (chars[c] == 's')
                    chars[c] = (c + r) / 2 % 2 == 0 ? 'o' : 'k';
            rows[r] = new string(chars);
        }
        return rows;
    }
}
