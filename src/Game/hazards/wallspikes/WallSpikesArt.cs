namespace Slipvault.Game.Hazards;

/// <summary>A spiked wall's plate, calm and set off, and its spikes on each of the four sides; each part added where the sheet has always had it.</summary>
internal static class WallSpikesArt
{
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

    public static void AddPlates(ArtSheet sheet)
    {
        sheet.Add("wall_spiked_plate", SpikedWallPlate);
        sheet.Add("wall_spiked_plate_primed", SpikedWallPlatePrimed());
    }

    public static void AddSides(ArtSheet sheet)
    {
        // Frames: in, out, then the two of the rattle while set off.
        string[][] up = [.. WallSpikesUp, .. WallSpikesPrimed];
        var right = Array.ConvertAll(up, GridOps.RotateCw);
        var down = Array.ConvertAll(right, GridOps.RotateCw);
        var left = Array.ConvertAll(down, GridOps.RotateCw);
        sheet.AddFrames("spikes_wall_up", up);
        sheet.AddFrames("spikes_wall_right", right);
        sheet.AddFrames("spikes_wall_down", down);
        sheet.AddFrames("spikes_wall_left", left);
    }

    /// <summary>Set off: the dotted slots run together into burning bars and the bolts turn hot, a change of pattern and of light at once.</summary>
    private static string[] SpikedWallPlatePrimed()
    {
        var rows = GridOps.Recolour(SpikedWallPlate, new Dictionary<char, char> { ['G'] = 'o' });
        for (int r = 0; r < rows.Length; r++)
            if (rows[r].Contains('m', StringComparison.Ordinal))
                rows[r] = rows[r].Replace("smsmsmsmsm", "YYYYYYYYYY", StringComparison.Ordinal);
        return rows;
    }
}
