namespace Slipvault.Game.Art;

/// <summary>The room's decor: the torches' warm light, levers, the beam of an unlocked exit and the dark room's veil; the torch and the door draw themselves in this place of the sheet.</summary>
internal static class DecorArt
{
    /// <summary>
    /// Rows 10 to 15, the base, are the same as in LeverOn; the handle leans left with a red knob
    /// here, and right with a green one there. A change to one base has to be made in both, or the
    /// lever jumps when thrown.
    /// </summary>
    private static readonly string[] LeverOff =
    [
        "................",
        "................",
        "...kk...........",
        "..kRRk..........",
        "..kRrk..........",
        "...kBk..........",
        "....kBk.........",
        ".....kBk........",
        "......kBk.......",
        ".....kkbkkk.....",
        "....kGGGGGGk....",
        "....kGggggsk....",
        "....kGgkkgsk....",
        "....kGggggsk....",
        "....kssssssk....",
        ".....kkkkkk.....",
    ];

    private static readonly string[] LeverOn =
    [
        "................",
        "................",
        "...........kk...",
        "..........kEEk..",
        "..........kEek..",
        "..........kBk...",
        ".........kBk....",
        "........kBk.....",
        ".......kBk......",
        ".....kkkbkk.....",
        "....kGGGGGGk....",
        "....kGggggsk....",
        "....kGgkkgsk....",
        "....kGggggsk....",
        "....kssssssk....",
        ".....kkkkkk.....",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        TorchArt.AddTo(sheet);
        sheet.Add("light_glow", Glow(48));
        sheet.Add("light_beam", Beam(10, 32));
        DoorArt.AddTo(sheet);
        // Four art pixels a cell: the veil is 32 cells wide, so it darkens any room wherever the hero stands.
        sheet.Add("dark_veil", Veil(128, 8f, 18f), pixelsPerUnit: 4f);
        sheet.Add("lever_off", LeverOff);
        sheet.Add("lever_on", LeverOn);
    }

    /// <summary>The dark of a dark room: clear round the hero, thickening in steps to near black.</summary>
    private static string[] Veil(int size, float clear, float dark)
    {
        var rows = new string[size];
        // An even size puts the centre between the two middle cells (63.5 for 128), which keeps
        // the circle symmetrical.
        float c = (size - 1) / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                // Scales the distance so that 0 is the edge of the clear circle and 1 the full
                // dark radius; dark must be greater than clear. With 8 and 18 the steps fall at
                // distances 8, 10.5, 13 and 15.5, so a cell 12 away gives 0.4 and the letter x.
                // Everything from 15.5 outwards, corners included, is K, which at alpha 0.9 still
                // lets a little through.
                float d = (MathF.Sqrt((x - c) * (x - c) + (r - c) * (r - c)) - clear) / (dark - clear);
                chars[x] = d < 0f ? '.' : d < 0.25f ? 'j' : d < 0.5f ? 'x' : d < 0.75f ? 'X' : 'K';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    /// <summary>A column of light that rises from the exit door when it unlocks, fading at the top.</summary>
    private static string[] Beam(int w, int h)
    {
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var chars = new char[w];
            for (int c = 0; c < w; c++)
            {
                // For a width of 10 the core is columns 3 to 6 and the side reaches from 1 to 8,
                // leaving columns 0 and 9 empty.
                bool core = c >= 3 && c < w - 3, side = c >= 1 && c < w - 1;
                // Row 0 is the top. At height 32, rows 0 to 7 hold only the faintest gold, rows 8
                // to 15 a slightly stronger core, and rows 16 to 31 the bright core with gold
                // sides.
                chars[c] = r < h / 4 ? (side ? 'i' : '.') : r < h / 2 ? (core ? 'a' : side ? 'i' : '.') : core ? 'Z' : side ? 'z' : '.';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    /// <summary>A soft warm disc in three steps, laid over the floor around a flame.</summary>
    private static string[] Glow(int size)
    {
        var rows = new string[size];
        float c = (size - 1) / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                // Distance as a share of the half width, so the disc just fills its square. For 48
                // the rings end at 9.6, 16.8 and 24 pixels from the centre, and the corners, at
                // about 1.38, stay clear.
                float d = MathF.Sqrt((x - c) * (x - c) + (r - c) * (r - c)) / (size / 2f);
                chars[x] = d < 0.4f ? 'z' : d < 0.7f ? 'a' : d < 1f ? 'i' : '.';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }
}

