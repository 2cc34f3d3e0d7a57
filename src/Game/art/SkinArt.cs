namespace Slipvault.Game;

/// <summary>The characters of the skin shop, by character index; each is the hero's body plan with its own head and colours.</summary>
internal static class SkinArt
{
    /// <summary>Sprite name prefix per character index; index 6 is the skeleton.</summary>
    public static readonly string[] Names = ["hero", "alien", "robot", "spartan", "turtle", "vampire", "skeleton", "wizard"];

    private static readonly CharacterArt Alien = HeroArt.Hero.With(a =>
    {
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
        a.Blink = new() { ['E'] = 'r' };
    });

    private static readonly CharacterArt Spartan = HeroArt.Hero.With(a =>
    {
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
        string[] shellBack =
        [
            "...1QOOOOOOQ1...",
            "..1QOUOOOOUOQ1..",
            "..1QOOUUUUOOQ1..",
            "...1QQOOOOQQ1...",
        ];
        a.Torsos = [a.Torsos[0], [shellBack, shellBack, shellBack], a.Torsos[2]];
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

    private static readonly CharacterArt Vampire = HeroArt.Hero.With(a =>
    {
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
        string[] capeSide =
        [
            ".....1TTT1N1....",
            "....1STTT1MM1...",
            "....1TAAA1MMM1..",
            ".....1TTT1MMM1..",
        ];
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
        a.Blink = new() { ['E'] = 's' };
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
        a.Torsos = [[ribs, ribs, ribs], [spine, spine, spine], [ribsSide, ribsSide, ribsSide]];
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
        a.Blink = new() { ['k'] = 'n' };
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
        string[] beardFront =
        [
            "....1DDDDDD1....",
            "...1TTDDDDTT1...",
            "...1STADDATS1...",
            "....1tTTTTt1....",
        ];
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

    public static void AddTo(ArtSheet sheet)
    {
        CharacterArt[] skins = [HeroArt.Hero, Alien, Robot, Spartan, Turtle, Vampire, Skeleton, Wizard];
        for (int i = 0; i < skins.Length; i++)
            skins[i].AddTo(sheet, Names[i]);
    }
}
