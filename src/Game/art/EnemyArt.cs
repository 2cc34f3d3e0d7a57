/*
 * Draws the ghosts, swords and saws as letter grids and adds them to an ArtSheet through AddTo.
 * Ghosts are layered from hand-drawn bodies, horns and faces, then recoloured by mood. Swords are
 * computed: SwordAlong samples one blade along a direction, and SwordFrames turns two such blades
 * into eight. SwordReach and Saw decide each pixel from its distance and angle to the centre, and
 * the reach ring has to match the blade length in SwordAlong.
 */
namespace Slipvault.Game;

/// <summary>What moves and kills: ghosts in both moods, swinging swords and spinning saws; the bat's flight is its own, drawn in this place of the sheet.</summary>
internal static class EnemyArt
{
    /// <summary>
    /// Two frames of the same ghost with a different hem. The letters 1, w and C are roles for
    /// outline, body and shade, which Angry and Calm turn into the final colours.
    /// </summary>
    private static readonly string[][] GhostBodies =
    [
        [
            "................",
            ".....111111.....",
            "....1wwwwwC1....",
            "...1wwwwwwwC1...",
            "..1wwwwwwwwwC1..",
            "..1wwwwwwwwwC1..",
            "..1wwwwwwwwwC1..",
            ".1wwwwwwwwwwC1..",
            ".1CwwwwwwwwwC1..",
            "..1wwwwwwwwwCC1.",
            "..1CwwwwwwwwCC1.",
            "..1CCwwwwwwCCC1.",
            "..1CCCCCCCCCCC1.",
            "..1CC11CCC11CC1.",
            "...11..111..11..",
            "................",
        ],
        [
            "................",
            ".....111111.....",
            "....1wwwwwC1....",
            "...1wwwwwwwC1...",
            "..1wwwwwwwwwC1..",
            "..1wwwwwwwwwC1..",
            "..1wwwwwwwwwC1..",
            "..1wwwwwwwwwwC1.",
            "..1CwwwwwwwwwC1.",
            ".1CwwwwwwwwwC1..",
            ".1CCwwwwwwwwC1..",
            "..1CCwwwwwwCCC1.",
            "..1CCCCCCCCCCC1.",
            "..11CCC11CCC111.",
            "....111..111....",
            "................",
        ],
    ];

    /// <summary>
    /// The head sits one column further left than in GhostBodies, which is why AddGhosts shifts the
    /// horns by -1 here.
    /// </summary>
    private static readonly string[][] GhostSideBodies =
    [
        [
            "................",
            "....111111......",
            "...1wwwwwC1.....",
            "..1wwwwwwwC1....",
            ".1wwwwwwwwwC1...",
            ".1wwwwwwwwwC1...",
            ".1wwwwwwwwwwC1..",
            "1wwwwwwwwwwwC1..",
            "1CwwwwwwwwwwCC1.",
            ".1wwwwwwwwwwCCC1",
            ".1CwwwwwwwwwCCC1",
            "..1CwwwwwwCCCC1.",
            "...1CCCCCCCCC1..",
            "....11CCC11CC1..",
            "......111..11...",
            "................",
        ],
        [
            "................",
            "....111111......",
            "...1wwwwwC1.....",
            "..1wwwwwwwC1....",
            ".1wwwwwwwwwC1...",
            ".1wwwwwwwwwC1...",
            ".1wwwwwwwwwwC1..",
            ".1wwwwwwwwwwC1..",
            "1CwwwwwwwwwwCC1.",
            "1CwwwwwwwwwwCCC1",
            ".1CwwwwwwwwCCCC1",
            "..1CwwwwwwCCCC1.",
            "...1CCCCCCCCCC1.",
            "...1CC111CCC11..",
            "....11...111....",
            "................",
        ],
    ];

    /// <summary>
    /// The horns' lowest row, columns 4 and 11, falls on the outline of the front body's row 2, so
    /// they grow out of the head. Being drawn in 1, they take the outline's colour.
    /// </summary>
    private static readonly string[] AngryHorns =
    [
        "...1........1...",
        "...11......11...",
        "....1......1....",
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
        "................",
        "................",
    ];

    /// <summary>
    /// Faces have ten rows and are laid on from the body's top, so the eyes fall on rows 5 and 6
    /// and the hem is left alone.
    /// </summary>
    private static readonly string[] GhostFaceCalm =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        ".....kk..kk.....",
        ".....kk..kk.....",
        "................",
        ".......kk.......",
        ".......kk.......",
    ];

    private static readonly string[] GhostFaceAngry =
    [
        "................",
        "................",
        "................",
        "....k......k....",
        ".....kk..kk.....",
        ".....YYkkYY.....",
        ".....kY..Yk.....",
        "................",
        "......kkkk......",
        "......kwwk......",
    ];

    private static readonly string[] GhostSideFaceCalm =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "...kk..kk.......",
        "...kk..kk.......",
        "................",
        "....kk..........",
        "....kk..........",
    ];

    private static readonly string[] GhostSideFaceAngry =
    [
        "................",
        "................",
        "................",
        "..k......k......",
        "...kk..kk.......",
        "...YYkkYY.......",
        "...kY..Yk.......",
        "................",
        "...kkkk.........",
        "...kwwk.........",
    ];

    /// <summary>
    /// Applied after the layers are joined, so these letters change in the horns and the face as
    /// well as in the body.
    /// </summary>
    private static readonly Dictionary<char, char> Angry = new() { ['w'] = 'R', ['C'] = 'r', ['1'] = 'k' };
    private static readonly Dictionary<char, char> Calm = new() { ['1'] = 'k' };

    public static void AddTo(ArtSheet sheet)
    {
        AddGhosts(sheet);
        BatArt.AddFlight(sheet);
        sheet.AddFrames("sword", SwordFrames());
        // Winding up: the resting blade trembles a pixel each way with its edge lit, so the chop is seen coming.
        var lit = GridOps.Recolour(SwordFrames()[0], new Dictionary<char, char> { ['G'] = 'Y', ['w'] = 'Y' });
        // Only G and w were changed to Y, so the guard, grip and pommel keep their colours. Frame
        // 0 points straight up, which makes a sideways shift run across the blade.
        sheet.AddFrames("sword_windup", [GridOps.Shift(lit, -1, 0), GridOps.Shift(lit, 1, 0)]);
        sheet.Add("sword_reach_half", SwordReach(half: true));
        sheet.Add("sword_reach_round", SwordReach(half: false));
        // The second frame is half a tooth on. A whole tooth would give the first picture again,
        // so two frames close the loop.
        sheet.AddFrames("saw", [Saw(0f), Saw(0.5f)]);
    }

    private static void AddGhosts(ArtSheet sheet)
    {
        // The mood text becomes part of the sprite names, as in "ghost_calm_down", and also
        // decides on the horns below; renaming one needs both in mind.
        foreach (var (mood, colours, face, sideFace) in new[]
        {
            ("calm", Calm, GhostFaceCalm, GhostSideFaceCalm),
            ("angry", Angry, GhostFaceAngry, GhostSideFaceAngry),
        })
        {
            var down = new string[2][];
            var upward = new string[2][];
            var left = new string[2][];
            // An angry ghost grows horns: its mood reads by its outline too, from behind as well.
            string[] crest = mood == "angry" ? AngryHorns : GridOps.Blank(16, 16);
            for (int i = 0; i < 2; i++)
            {
                // The order matters: crest over body, face over both, colours last.
                down[i] = GridOps.Recolour(GridOps.Overlay(GridOps.Overlay(GhostBodies[i], crest), face), colours);
                // Seen from behind, so no face is laid on.
                upward[i] = GridOps.Recolour(GridOps.Overlay(GhostBodies[i], crest), colours);
                left[i] = GridOps.Recolour(GridOps.Overlay(GridOps.Overlay(GhostSideBodies[i], crest, -1, 0), sideFace), colours);
            }
            sheet.AddFrames("ghost_" + mood + "_down", down);
            sheet.AddFrames("ghost_" + mood + "_up", upward);
            // Sideways ghosts are added facing left only.
            sheet.AddFrames("ghost_" + mood + "_left", left);
        }
    }

    /// <summary>A blade and its hilt drawn along one direction from the centre, in the eight directions of a full turn.</summary>
    private static string[][] SwordFrames()
    {
        // Up is (0, -1), since rows count downwards. Each later frame is the one two places before
        // it turned a quarter clockwise, so frame i points i times 45 degrees from up: 2 is right,
        // 4 is down, 6 is left. The loop has to run upwards from 2.
        string[] straight = SwordAlong(0, -1);
        string[] diagonal = SwordAlong(1, -1);
        var frames = new string[8][];
        frames[0] = straight;
        frames[1] = diagonal;
        for (int i = 2; i < 8; i++)
            frames[i] = GridOps.RotateCw(frames[i - 2]);
        return frames;
    }

    private static string[] SwordAlong(int dx, int dy)
    {
        const int Size = 32;
        var g = new char[Size][];
        for (int r = 0; r < Size; r++)
            g[r] = new string('.', Size).ToCharArray();
        void Put(float x, float y, char ch)
        {
            int c = (int)MathF.Floor(x), r = (int)MathF.Floor(y);
            // Outline k goes only into empty cells, while colours overwrite whatever is there. A
            // wide part's outline therefore cannot cut into a neighbouring part already drawn.
            if (c >= 0 && r >= 0 && c < Size && r < Size && (g[r][c] == '.' || ch != 'k'))
                g[r][c] = ch;
        }
        // (px, py) is the direction turned by a quarter, used to step across the blade. Both are
        // divided by the length so the diagonal sword is as long as the straight one; a direction
        // of (0, 0) would divide by zero.
        float px = -dy, py = dx;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float ux = dx / len, uy = dy / len, vx = px / len, vy = py / len;
        // Half a pixel per step, along and across, so that the slanted blade gets no holes.
        float step = 0.5f;
        // t is the distance from the tile's centre, negative towards the pommel. The tests below
        // split it into pommel, grip, guard, blade and a narrower tip, which ends at 14.5.
        for (float t = -4.5f; t <= 14.5f; t += step)
        {
            float cx = 16f + ux * t, cy = 16f + uy * t;
            float half;
            char edge, core;
            if (t < -3.5f) { half = 1.2f; edge = 'o'; core = 'y'; }
            else if (t < -0.5f) { half = 0.6f; edge = 'b'; core = 'B'; }
            else if (t < 1f) { half = 3.6f; edge = 'o'; core = 'y'; }
            else if (t < 12.5f) { half = 1.2f; edge = 'G'; core = 'w'; }
            else { half = 0.6f; edge = 'G'; core = 'w'; }
            // Goes one pixel past the half width on both sides for the outline. On the blade, with
            // half 1.2, s = -0.7 gives the core w, 0.3 the edge G and 1.3 the outline k.
            for (float s = -half - 1f; s <= half + 1f; s += step)
            {
                char ch = MathF.Abs(s) > half ? 'k' : s < -half + 0.9f ? core : edge;
                Put(cx + vx * s, cy + vy * s, ch);
            }
        }
        var rows = new string[Size];
        for (int r = 0; r < Size; r++)
            rows[r] = new string(g[r]);
        return rows;
    }

    /// <summary>
    /// A dotted arc at the blade's tip, three cells across round the hilt: from straight up through the right side
    /// to straight down for a chop, the whole ring for a sword that swings round.
    /// </summary>
    private static string[] SwordReach(bool half) => GridOps.Round(48, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) * 180f / MathF.PI;
        // The ring is centred on 14.5, where the blade in SwordAlong ends; change the two
        // together.
        bool onRing = d > 13.5f && d < 15.5f;
        // Splits the circle into 36 parts of 10 degrees and draws the even ones. An angle of 5
        // gives part 18, a dash; 15 gives part 19, a gap.
        bool dash = (int)MathF.Floor((a + 180f) / 10f) % 2 == 0;
        return onRing && dash && (!half || x > 0) ? 'R' : '.';
    });

    /// <summary>A round blade with eight teeth; turn moves the teeth by a part of one tooth.</summary>
    private static string[] Saw(float turn) => GridOps.Round(16, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        // The angle counted in teeth, eight to a full turn, so its fraction below is the place
        // within one tooth.
        float a = MathF.Atan2(y, x) / (2 * MathF.PI) * 8f + turn;
        float tooth = a - MathF.Floor(a);
        // The rim drops from 7.8 at a tooth's start to 5.6 at its end, which makes the slanted
        // teeth and stays inside the tile's radius of 8. Halfway, at 0.5, it is 6.7: fill up to
        // 5.8, then outline.
        float outer = 5.6f + 2.2f * (1f - tooth);
        char ch = '.';
        // The bands go from the centre outwards and the first match wins. The disc's light and
        // dark halves depend on x + y, not on turn, so the light stays still while the teeth move.
        if (d < 1.5f) ch = 'k';
        else if (d < 2.6f) ch = 'g';
        else if (d < 5.2f) ch = x + y < 0 ? 'W' : 'G';
        else if (d < outer - 0.9f) ch = tooth < 0.5f ? 'w' : 'W';
        else if (d < outer) ch = 'k';
        // Broken marks on a ring between 3.5 and 4.5, half a tooth long at a time. They follow a,
        // which includes turn, so they move with the teeth.
        if (d >= 2.6f && d < 5.2f && MathF.Abs(d - 4f) < 0.5f && ((int)(a * 2) & 1) == 0)
            ch = 'g';
        return ch;
    });
}
