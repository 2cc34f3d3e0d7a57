/*
 * Defines four non-human characters as variations on HeroArt.Hero. Each calls With and passes a
 * function that replaces some of the drawings and colours; what it does not set stays as the hero
 * has it, which is how the turtle can reuse two of the hero's torsos. Heads, Torsos and Extras are
 * indexed by view in the same order: front, back, then side facing left. The drawings use letters
 * for parts of the body, and Colours translates these into palette letters.
 */
namespace Slipvault.Game.Art;

/// <summary>The characters that are not people: the alien, the robot, the turtle and the skeleton.</summary>
internal static partial class SkinArt
{
    private static readonly CharacterArt Alien = HeroArt.Hero.With(a =>
    {
        // Three views of nine rows, 16 wide, and the other creatures' heads have the same size.
        // The back view has no eyes, and the side view has its one eye on the left, the way the
        // figure faces.
        a.Heads =
        [
            [
                ".......VV.......",
                "......1111......",
                "....11SSSS11....",
                "...1SSSSSSSS1...",
                "..1SSSSSSSSSS1..",
                "..1SkkSSSSkkS1..",
                "..1SkwSSSSkwS1..",
                "...1sSSSSSSs1...",
                "....11ssss11....",
            ],
            [
                ".......VV.......",
                "......1111......",
                "....11SSSS11....",
                "...1SSSSSSSS1...",
                "..1SSSSSSSSSS1..",
                "..1SSSSSSSSSS1..",
                "..1sSSSSSSSSs1..",
                "...1sSSSSSSs1...",
                "....11ssss11....",
            ],
            [
                "........VV......",
                "......1111......",
                "....11SSSS11....",
                "...1SSSSSSSS1...",
                "..1SSSSSSSSS1...",
                "..1kkSSSSSSSs1..",
                "..1kwSSSSSSSs1..",
                "...1SSSSSSss1...",
                "....11sss11.....",
            ],
        ];
        // Keys are letters in the drawings and values are palette letters, so the same letter can
        // mean two things. 'S' becomes 'E' while a drawn 'E' becomes 'k'; the result of one entry
        // must not be looked up again, or the skin would turn as dark as the outline. Letters
        // without a key, such as the 'V' of the antenna, are palette letters already.
        a.Colours = new()
        {
            ['1'] = 'k',
            ['S'] = 'E',
            ['s'] = 'e',
            ['E'] = 'k',
            ['T'] = 'G',
            ['t'] = 'g',
            ['A'] = 'V',
            ['L'] = 'g',
            ['l'] = 's',
            ['B'] = 'n',
        };
        // The eyes are drawn with 'k' and 'w' and the outline with '1', so the two can be told
        // apart although '1' also ends up as 'k'. Both eye letters go to the skin's shade 'e',
        // which makes the eye vanish into the face.
        a.Blink = new() { ['k'] = 'e', ['w'] = 'e' };
    });

    private static readonly CharacterArt Robot = HeroArt.Hero.With(a =>
    {
        a.Heads =
        [
            [
                "........R.......",
                "........1.......",
                "...1111111111...",
                "...1jHHHHHHh1...",
                "...1HkkkkkkH1...",
                "...1HkEkkEkH1...",
                "...1HkkkkkkH1...",
                "...1hHHHHHHh1...",
                "....11111111....",
            ],
            [
                "........R.......",
                "........1.......",
                "...1111111111...",
                "...1jHHHHHHh1...",
                "...1HHHHHHHh1...",
                "...1HhhhhhhH1...",
                "...1HHHHHHHh1...",
                "...1hHhhhhHh1...",
                "....11111111....",
            ],
            [
                "......R.........",
                "......1.........",
                "...1111111111...",
                "...1jHHHHHHh1...",
                "..1kkkkHHHHh1...",
                "..1kEkkHhhHh1...",
                "..1kkkkHHHHh1...",
                "...1hHHHHHHh1...",
                "....11111111....",
            ],
        ];
        // 'H', 'h' and 'j' are the metal of the head. 'S' and 's' do not occur in these heads, but
        // get the same two greys so that parts taken from the hero match.
        a.Colours = new()
        {
            ['1'] = 'k',
            ['H'] = 'G',
            ['h'] = 'g',
            ['j'] = 'w',
            ['S'] = 'G',
            ['s'] = 'g',
            ['E'] = 'R',
            ['T'] = 'g',
            ['t'] = 's',
            ['A'] = 'C',
            ['L'] = 's',
            ['l'] = 'n',
            ['B'] = 'n',
        };
        // Only the lights 'E' in the visor change, from 'R' to the other red 'r'. The visor around
        // them is drawn in 'k' and is not listed.
        a.Blink = new() { ['E'] = 'r' };
    });

    private static readonly CharacterArt Turtle = HeroArt.Hero.With(a =>
    {
        a.Heads =
        [
            [
                "................",
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "...1SESSSSES1...",
                "...1SESSSSES1...",
                "...1sSSSSSSs1...",
                "....11ssss11....",
            ],
            [
                "................",
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "...1sSSSSSSs1...",
                "....11ssss11....",
            ],
            [
                "................",
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "..1SESSSSSSS1...",
                "..1SESSSSSSs1...",
                "...1SSSSSSs1....",
                "....11sss11.....",
            ],
        ];
        // The shell seen from behind, in place of the hero's back. 'Q', 'O' and 'U' are its edge,
        // plate and pattern, letters that the side view's shell below shares, so their entries in
        // Colours serve both.
        string[] shellBack =
        [
            "...1QOOOOOOQ1...",
            "..1QOUOOOOUOQ1..",
            "..1QOOUUUUOOQ1..",
            "...1QQOOOOQQ1...",
        ];
        // Only the back view is replaced; front and side read the hero's torsos from a before the
        // assignment overwrites them. The three entries of the back view are one and the same
        // array, so the shell does not change between them.
        a.Torsos = [a.Torsos[0], [shellBack, shellBack, shellBack], a.Torsos[2]];
        // Only the side view has an extra: the shell, in columns 8 to 14, behind a body that faces
        // left. The eight blank rows on top set its height, so adding or removing one moves the
        // shell.
        a.Extras =
        [
            null,
            null,
            [
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                "................",
                ".........1QQ1...",
                "........1QOOQ1..",
                "........QOUOUQ1.",
                "........QOOUOQ1.",
                "........1QOOQ1..",
                ".........1QQ1...",
            ],
        ];
        // Several values are also keys here: 'O' gives 'B' while 'B' gives 'e', and 'T' gives 'l'
        // while 'l' gives 'e'. Each drawn letter has to be translated once only.
        a.Colours = new()
        {
            ['1'] = 'k',
            ['S'] = 'E',
            ['s'] = 'e',
            ['E'] = 'k',
            ['T'] = 'l',
            ['t'] = 'B',
            ['A'] = 'B',
            ['L'] = 'E',
            ['l'] = 'e',
            ['B'] = 'e',
            ['Q'] = 'b',
            ['O'] = 'B',
            ['U'] = 'l',
        };
    });

    private static readonly CharacterArt Skeleton = HeroArt.Hero.With(a =>
    {
        a.Heads =
        [
            [
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "...1SkkSSkkS1...",
                "...1SkkSSkkS1...",
                "...1sSSSkSSs1...",
                "....1SsSsSs1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "...1sSSSSSSs1...",
                "...1ssSSSSss1...",
                "....1ssssss1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1SSSSSS1....",
                "...1SSSSSSSS1...",
                "...1SSSSSSSS1...",
                "..1SkkSSSSSS1...",
                "..1SkkSSSSSs1...",
                "...1SSkSSSs1....",
                "....1sSs11......",
            ],
        ];
        // Here 'T' is bone of the trunk and 'S' the arms, with '1' as the dark gaps between the
        // ribs. Each torso has four rows, as the turtle's shell does.
        string[] ribs =
        [
            "....1STTTTS1....",
            "...1S1T11T1S1...",
            "...1S1TTTT1S1...",
            "....11t11t11....",
        ];
        string[] spine =
        [
            "....1SSTTSS1....",
            "...1S11TT11S1...",
            "...1S1TTTT1S1...",
            "....11t11t11....",
        ];
        string[] ribsSide =
        [
            ".....1TTT1......",
            "....1S1T1T1.....",
            "....1STTTT1.....",
            ".....1t11t1.....",
        ];
        // All three views are replaced, so nothing of the hero's torso is left. Each view repeats
        // one drawing three times, which keeps the ribs the same in all its entries.
        a.Torsos = [[ribs, ribs, ribs], [spine, spine, spine], [ribsSide, ribsSide, ribsSide]];
        // All letters come down to three colours: 'k' for outline and gaps, 'w' for bone and 'W'
        // for its shade. Clothing letters are listed too, so that parts kept from the hero turn to
        // bone as well.
        a.Colours = new()
        {
            ['1'] = 'k',
            ['S'] = 'w',
            ['s'] = 'W',
            ['E'] = 'k',
            ['T'] = 'w',
            ['t'] = 'W',
            ['A'] = 'W',
            ['L'] = 'w',
            ['l'] = 'W',
            ['B'] = 'W',
        };
        // The sockets are drawn in 'k', and so is the nose hole, which puts it under this entry
        // too.
        a.Blink = new() { ['k'] = 'n' };
    });
}
