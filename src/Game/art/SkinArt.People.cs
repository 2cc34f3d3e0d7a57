/*
 * Defines three shop characters as variations on HeroArt.Hero: With hands each lambda an art
 * object, and the lambda swaps in its own heads and colour table, and for two of them torsos as
 * well. Grids are rows of 16 letters, and Colours translates the letters it lists, so 1 becomes k
 * in all three. Views come in the order front, back, side, and the side view faces left. AddTo
 * pairs these fields with Names by position, which makes Spartan index 3, Vampire 5 and Wizard 7.
 */
namespace Slipvault.Game.Art;

/// <summary>The characters in costume: the spartan, the vampire and the wizard.</summary>
internal static partial class SkinArt
{
    private static readonly CharacterArt Spartan = HeroArt.Hero.With(a =>
    {
        // The crest letters R and r have no entry in Colours below, so changing H, h and j
        // recolours the helmet without touching the crest.
        a.Heads =
        [
            [
                "......1RR1......",
                ".....1RRRr1.....",
                "....1HHrrHH1....",
                "...1jHHHHHHh1...",
                "...1HHSSSSHh1...",
                "...1HSESSESh1...",
                "...1HHHSSHHh1...",
                "...1hHHSSHHh1...",
                "....1hhsshh1....",
            ],
            [
                "......1RR1......",
                ".....1RRRr1.....",
                "....1HHrrHH1....",
                "...1jHHrrHHh1...",
                "...1HHHrrHHh1...",
                "...1HHHrrHHh1...",
                "...1hHHHHHHh1...",
                "...1hhHHHHhh1...",
                "....1hhhhhh1....",
            ],
            [
                "....11RRRR1.....",
                "...1RRRRRRRr1...",
                "....1HHHHHHH1...",
                "...1jHHHHHHHh1..",
                "...1SSHHHHHHh1..",
                "..1SESHHHHHHh1..",
                "..1SSSHHHHHh1...",
                "...1SSHHHHh1....",
                "....1sshhh1.....",
            ],
        ];
        // This is a new table, not an edit of the old one, so T, t, A, L, l and B must be listed
        // too, although no head above contains them.
        a.Colours = new()
        {
            ['1'] = 'k',
            ['H'] = 'o',
            ['h'] = 'B',
            ['j'] = 'y',
            ['S'] = 'p',
            ['s'] = 'P',
            ['E'] = 'k',
            ['T'] = 'r',
            ['t'] = 'm',
            ['A'] = 'y',
            ['L'] = 'p',
            ['l'] = 'P',
            ['B'] = 'b',
        };
    });

    private static readonly CharacterArt Vampire = HeroArt.Hero.With(a =>
    {
        // The blank first row keeps these heads at nine rows, the height of the crested and hatted
        // ones, so the chin stays on the same row.
        a.Heads =
        [
            [
                "................",
                ".....111111.....",
                "....1jHHHHH1....",
                "...1jHHHHHHH1...",
                "...1HHHHHHHH1...",
                "...1HSSHHSSH1...",
                "...1SESSSSES1...",
                "...1sSSSSSSs1...",
                "....1sSwwSs1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1jHHHHH1....",
                "...1jHHHHHHH1...",
                "...1HHHHHHHH1...",
                "...1HHHHHHHH1...",
                "...1HHHHHHHH1...",
                "...1hHHHHHHh1...",
                "....1hhhhhh1....",
            ],
            [
                "................",
                ".....111111.....",
                "....1jHHHHH1....",
                "...1jHHHHHHH1...",
                "...1HSSHHHHH1...",
                "..1SSSSHHHHH1...",
                "..1SESSSHHHh1...",
                "...1SSSSSHh1....",
                "....1sws111.....",
            ],
        ];
        // The cape brings in M, N and K, which need their own entries in Colours below.
        string[] capeFront =
        [
            "..1N1TTTTTT1N1..",
            "..1M1TAAAAT1M1..",
            "..1M1STTTTS1M1..",
            "..1MM1tTTt1MM1..",
        ];
        string[] capeBack =
        [
            "...1MMMMMMMM1...",
            "..1MKMMMMMMKM1..",
            "..1MKMMMMMMKM1..",
            "..1MMMKMMKMMM1..",
        ];
        // The figure looks left, so the cape hangs on the right, behind the back; it must stay on
        // the side away from the face in the side head.
        string[] capeSide =
        [
            ".....1TTT1N1....",
            "....1STTT1MM1...",
            "....1TAAA1MMM1..",
            ".....1TTT1MMM1..",
        ];
        // The outer index is the view. Its three entries are one and the same array, so editing a
        // row in place would change all three.
        a.Torsos = [[capeFront, capeFront, capeFront], [capeBack, capeBack, capeBack], [capeSide, capeSide, capeSide]];
        a.Colours = new()
        {
            ['1'] = 'k',
            ['H'] = 'n',
            ['h'] = 'k',
            ['j'] = 'v',
            ['S'] = 'W',
            ['s'] = 'G',
            ['E'] = 'R',
            ['T'] = 'm',
            ['t'] = 'n',
            ['A'] = 'r',
            ['L'] = 'n',
            ['l'] = 'k',
            ['B'] = 'k',
            ['M'] = 'v',
            ['N'] = 'r',
            ['K'] = 'V',
        };
        // Swaps the eye letter E for s, the letter already used along the edge of the face.
        a.Blink = new() { ['E'] = 's' };
    });

    private static readonly CharacterArt Wizard = HeroArt.Hero.With(a =>
    {
        a.Heads =
        [
            [
                ".......11.......",
                "......1jH1......",
                ".....1HHyH1.....",
                "....1HHyYyH1....",
                "..11hHHHHHhh11..",
                "..1hhhhhhhhhh1..",
                "...1SESSSSES1...",
                "...1DDSSSSDD1...",
                "....1DDDDDD1....",
            ],
            [
                ".......11.......",
                "......1jH1......",
                ".....1HHHH1.....",
                "....1HHHHHH1....",
                "..11hHHHHHhh11..",
                "..1hhhhhhhhhh1..",
                "...1IIIIIIII1...",
                "...1IIIIIIII1...",
                "....1IIIIII1....",
            ],
            [
                "........11......",
                ".......1jH1.....",
                "......1HHHH1....",
                ".....1HHHyHH1...",
                "..111hhHHHHhh11.",
                "..1hhhhhhhhhhh1.",
                "..1SESSSSIII1...",
                "..1DDDSSIII1....",
                "...1DDD1111.....",
            ],
        ];
        // The first row repeats the last row of the front head, so the beard runs on across the
        // join; change the two together.
        string[] beardFront =
        [
            "....1DDDDDD1....",
            "...1TTDDDDTT1...",
            "...1STADDATS1...",
            "....1tTTTTt1....",
        ];
        // The right side is evaluated before the assignment, so a.Torsos[1] and a.Torsos[2] are
        // still the back and side torsos that a arrived with.
        a.Torsos = [[beardFront, beardFront, beardFront], a.Torsos[1], a.Torsos[2]];
        a.Colours = new()
        {
            ['1'] = 'k',
            ['H'] = 'v',
            ['h'] = 'n',
            ['j'] = 'V',
            ['S'] = 'p',
            ['s'] = 'P',
            ['E'] = 'k',
            ['T'] = 'u',
            ['t'] = 'n',
            ['A'] = 'y',
            ['L'] = 'u',
            ['l'] = 'n',
            ['B'] = 'b',
            ['D'] = 'w',
            ['I'] = 'W',
        };
    });
}
