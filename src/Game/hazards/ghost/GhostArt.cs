/*
 * Composes the ghost's sprites from layers instead of drawing each mood in full. For each mood it
 * lays horns and a face over two body frames, recolours the result and registers it as down, up
 * and left, which makes six sets of two frames. There is no right-hand set, because Ghost.Turn
 * mirrors the sprite when the ghost flies right. The layers share one 16 by 16 grid, so moving a
 * body's head means moving its horns and faces too.
 */
namespace Slipvault.Game.Hazards;

/// <summary>The ghost in both moods, from the front, behind and the side; an angry one grows horns.</summary>
internal static class GhostArt
{
    /// <summary>
    /// The two frames are alike down to row 6, counted from 0, and differ only in the lower body.
    /// One face and one pair of horns therefore fit both without shifting.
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
    /// The head sits one column further left than in the front view, which is why the horns are
    /// shifted when laid on it.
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
    /// The horns' lowest pixels, columns 4 and 11 of row 2, fall on the head's outline in the front
    /// view, so horns and head join without a gap.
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
    /// Faces have ten rows only; the body below them is left as drawn.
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

    /// <summary>
    /// Looks left: against the front face the eyes move two columns and the mouth three.
    /// </summary>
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
    /// Maps a drawn letter to the one that replaces it; letters without an entry stay as they are.
    /// The mapping covers the whole composed picture, so the horns' 1 becomes k with the outline,
    /// and the w in the angry mouth becomes R like the body.
    /// </summary>
    private static readonly Dictionary<char, char> Angry = new() { ['w'] = 'R', ['C'] = 'r', ['1'] = 'k' };
    private static readonly Dictionary<char, char> Calm = new() { ['1'] = 'k' };

    public static void AddTo(ArtSheet sheet)
    {
        // The mood word becomes part of the sprite names, and the word angry also selects the
        // horns below.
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
            // The count matches the two frames in both body tables and the length of the arrays
            // above.
            for (int i = 0; i < 2; i++)
            {
                // The face goes on after the horns and the recolouring comes last, so one table
                // colours the layers together.
                down[i] = GridOps.Recolour(GridOps.Overlay(GridOps.Overlay(GhostBodies[i], crest), face), colours);
                // Seen from behind, the ghost gets its horns but no face.
                upward[i] = GridOps.Recolour(GridOps.Overlay(GhostBodies[i], crest), colours);
                // The shift of -1 moves the horns from columns 4 and 11 of row 2 to columns 3 and
                // 10, where the side view has its outline.
                left[i] = GridOps.Recolour(GridOps.Overlay(GridOps.Overlay(GhostSideBodies[i], crest, -1, 0), sideFace), colours);
            }
            sheet.AddFrames("ghost_" + mood + "_down", down);
            sheet.AddFrames("ghost_" + mood + "_up", upward);
            sheet.AddFrames("ghost_" + mood + "_left", left);
        }
    }
}
