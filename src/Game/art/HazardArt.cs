namespace Slipvault.Game;

/// <summary>The fixed dangers of a room: the spiked pit, floor and wall spikes, and the magic portal.</summary>
internal static class HazardArt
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

    /// <summary>
    /// Top left corners for PitSpike, which is 3 wide and 4 high. Rows start 4 apart, so they meet
    /// without overlapping, and the middle row is shifted by 2 to stagger the spikes.
    /// </summary>
    private static readonly (int X, int Y)[] PitSpikes = [(2, 2), (6, 2), (10, 2), (4, 6), (8, 6), (2, 10), (6, 10), (10, 10)];

    /// <summary>Spikes that rise at a touch: a square plate, bolted flat in the floor.</summary>
    private static readonly string[] SpikePlate =
    [
        "................",
        ".kkkkkkkkkkkkkk.",
        ".kgggggggggggnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".kgssssssssssnk.",
        ".knnnnnnnnnnnnk.",
        ".kkkkkkkkkkkkkk.",
        "................",
    ];

    /// <summary>
    /// Each Y is the row a spike stands on, not its top, so stamps of different heights share one
    /// foot line.
    /// </summary>
    private static readonly (int X, int Y)[] SpikeHoles = [(2, 7), (6, 7), (10, 7), (2, 12), (6, 12), (10, 12)];

    private static readonly string[][] SpikeStamps =
    [
        [
            "nkn",
            ".g.",
        ],
        [
            ".w.",
            "kGk",
        ],
        [
            ".w.",
            ".wG",
            "wWG",
            "WWg",
            "kkk",
        ],
        [
            "rrr",
            ".r.",
        ],
        [
            "RRR",
            ".R.",
        ],
        [
            "oYo",
            "kok",
        ],
    ];

    /// <summary>
    /// Both frames have the same four base rows and keep their tips in columns 2, 6, 9 and 13, so
    /// only the spikes appear to move when the frame changes.
    /// </summary>
    private static readonly string[][] WallSpikesUp =
    [
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "..w...w..w...w..",
            "kkkkkkkkkkkkkkkk",
            "GGGGGGGGGGGGGGGG",
            "gggkgggggggkgggg",
            "ssssssssssssssss",
        ],
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "..w...w..w...w..",
            "..W...W..W...W..",
            ".wGs.wGswGs.wGs.",
            ".WGs.WGsWGs.WGs.",
            ".WGs.WGsWGs.WGs.",
            "kWGskWGsWGskWGsk",
            "kkkkkkkkkkkkkkkk",
            "GGGGGGGGGGGGGGGG",
            "gggkgggggggkgggg",
            "ssssssssssssssss",
        ],
    ];

    /// <summary>
    /// A set-off wall rattles until its spikes shoot: the tips peek out of their slots and a striped band
    /// crawls along the wall's foot, so the wind-up reads by shape and movement, not by its red alone.
    /// </summary>
    private static readonly string[][] WallSpikesPrimed =
    [
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "..R...R..R...R..",
            "................",
            "..w...w..w...w..",
            ".kWk.kWkkWk.kWk.",
            "kkkkkkkkkkkkkkkk",
            "RRkkRRkkRRkkRRkk",
            "kRRkkRRkkRRkkRRk",
            "ssssssssssssssss",
        ],
        [
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "................",
            "..o...o..o...o..",
            "................",
            "..w...w..w...w..",
            "kkWkkkWkkWkkkWkk",
            "kRRkkRRkkRRkkRRk",
            "kkRRkkRRkkRRkkRR",
            "ssssssssssssssss",
        ],
    ];

    /// <summary>An iron plate bolted over a spiked wall, its slots rusty red, so the wall reads as dangerous before it bites.</summary>
    private static readonly string[] SpikedWallPlate =
    [
        "................",
        "................",
        "................",
        "...kkkkkkkkkk...",
        "..kGssssssssGk..",
        "..ksmsmsmsmsmk..",
        "..kssssssssssk..",
        "..ksmsmsmsmsmk..",
        "..kssssssssssk..",
        "..ksmsmsmsmsmk..",
        "..kGssssssssGk..",
        "...kkkkkkkkkk...",
        "................",
        "................",
        "................",
        "................",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("wall_spiked_plate", SpikedWallPlate);
        sheet.Add("wall_spiked_plate_primed", SpikedWallPlatePrimed());
        var trap = HazardRim(Pit);
        foreach (var (x, y) in PitSpikes)
            trap = GridOps.Overlay(trap, PitSpike, x, y);
        // A trap is deadly at every moment, so it never changes its look: nothing about it suggests a safe phase.
        sheet.Add("trap", trap);
        // Frames: down, tips, up, then the three of the wind-up before the tips, the holes glowing hotter each.
        sheet.AddFrames("spikes_floor", FloorSpikeFrames(SpikePlate));
        sheet.AddFrames("spikes_auto", FloorSpikeFrames(AutoSpikePlate()));
        sheet.Add("spikes_ring_rising", SpikeRing(RingTipHot));
        sheet.Add("spikes_ring_up", SpikeRing(RingTipUp));
        // Frames: in, out, then the two of the rattle while set off.
        string[][] up = [.. WallSpikesUp, .. WallSpikesPrimed];
        var right = Array.ConvertAll(up, GridOps.RotateCw);
        var down = Array.ConvertAll(right, GridOps.RotateCw);
        var left = Array.ConvertAll(down, GridOps.RotateCw);
        sheet.AddFrames("spikes_wall_up", up);
        sheet.AddFrames("spikes_wall_right", right);
        sheet.AddFrames("spikes_wall_down", down);
        sheet.AddFrames("spikes_wall_left", left);
        PortalPairArt.AddTo(sheet, Portal);
    }

    /// <summary>Spikes that rise by themselves: a round grate with eight teeth at its rim, like a clock's wheel.</summary>
    private static string[] AutoSpikePlate() => GridOps.Round(16, static (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) / (2 * MathF.PI) * 8f + 0.5f;
        bool tooth = a - MathF.Floor(a) < 0.4f;
        float rim = tooth ? 7.4f : 6.4f;
        return d < 5.4f ? 's' : d < rim - 0.9f ? (x + y < 0 ? 'G' : 'g') : d < rim ? 'k' : '.';
    });

    private static readonly string[] RingTipHot = [".o.", "oRo", "RrR", "kkk"];

    private static readonly string[] RingTipUp = [".w.", "wWG", "WGg", "kkk"];

    /// <summary>Tips standing round a cell and a half, outside the hero's own outline, for spikes under the hero.</summary>
    private static string[] SpikeRing(string[] tip)
    {
        var g = GridOps.Blank(24, 24);
        foreach (var (x, y) in new[] { (1, 0), (10, 0), (20, 0), (0, 10), (21, 10), (1, 20), (10, 20), (20, 20) })
            g = GridOps.Overlay(g, tip, x, y);
        return g;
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

    private static string[][] FloorSpikeFrames(string[] plate) =>
        [FloorSpikes(plate, 0), FloorSpikes(plate, 1), FloorSpikes(plate, 2), FloorSpikes(plate, 3), FloorSpikes(plate, 4), FloorSpikes(plate, 5)];

    /// <summary>Set off: the dotted slots run together into burning bars and the bolts turn hot, a change of pattern and of light at once.</summary>
    private static string[] SpikedWallPlatePrimed()
    {
        var rows = GridOps.Recolour(SpikedWallPlate, new Dictionary<char, char> { ['G'] = 'o' });
        for (int r = 0; r < rows.Length; r++)
            if (rows[r].Contains('m', StringComparison.Ordinal))
                rows[r] = rows[r].Replace("smsmsmsmsm", "YYYYYYYYYY", StringComparison.Ordinal);
        return rows;
    }

    private static string[] FloorSpikes(string[] plate, int state)
    {
        var g = plate;
        var stamp = SpikeStamps[state];
        foreach (var (x, y) in SpikeHoles)
            g = GridOps.Overlay(g, stamp, x, y + 1 - stamp.Length);
        return g;
    }

    /// <summary>A swirl of violet light with a bright eye and so many arms; each frame turns them a quarter.</summary>
    internal static string[] Portal(int frame, int arms) => GridOps.Round(16, (px, py) =>
    {
        float x = px / 7.5f, y = py / 7.5f;
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) / (2 * MathF.PI);
        float arm = a * arms + d * 1.6f - frame * 0.25f;
        arm -= MathF.Floor(arm);
        if (d > 1f) return '.';
        if (d > 0.86f) return 'k';
        if (d < 0.2f) return 'w';
        if (d < 0.34f) return 'C';
        return arm < 0.3f ? 'V' : arm < 0.55f ? 'v' : arm < 0.8f ? 'n' : 'v';
    });
}
