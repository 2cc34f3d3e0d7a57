namespace Slipvault.Game.Hazards;

/// <summary>Step spikes and clockwork spikes told apart by their plates, and the ring of tips shown round a hero standing on them.</summary>
internal static class SpikesArt
{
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

    private static readonly string[] RingTipHot = [".o.", "oRo", "RrR", "kkk"];

    private static readonly string[] RingTipUp = [".w.", "wWG", "WGg", "kkk"];

    public static void AddTo(ArtSheet sheet)
    {
        // Frames: down, tips, up, then the three of the wind-up before the tips, the holes glowing hotter each.
        sheet.AddFrames("spikes_floor", FloorSpikeFrames(SpikePlate));
        sheet.AddFrames("spikes_auto", FloorSpikeFrames(AutoSpikePlate()));
        sheet.Add("spikes_ring_rising", SpikeRing(RingTipHot));
        sheet.Add("spikes_ring_up", SpikeRing(RingTipUp));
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

    /// <summary>Tips standing round a cell and a half, outside the hero's own outline, for spikes under the hero.</summary>
    private static string[] SpikeRing(string[] tip)
    {
        var g = GridOps.Blank(24, 24);
        foreach (var (x, y) in new[] { (1, 0), (10, 0), (20, 0), (0, 10), (21, 10), (1, 20), (10, 20), (20, 20) })
            g = GridOps.Overlay(g, tip, x, y);
        return g;
    }

    private static string[][] FloorSpikeFrames(string[] plate) =>
        [FloorSpikes(plate, 0), FloorSpikes(plate, 1), FloorSpikes(plate, 2), FloorSpikes(plate, 3), FloorSpikes(plate, 4), FloorSpikes(plate, 5)];

    private static string[] FloorSpikes(string[] plate, int state)
    {
        var g = plate;
        var stamp = SpikeStamps[state];
        foreach (var (x, y) in SpikeHoles)
            g = GridOps.Overlay(g, stamp, x, y + 1 - stamp.Length);
        return g;
    }
}
