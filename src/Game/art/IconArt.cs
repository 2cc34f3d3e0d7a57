namespace Slipvault.Game;

/// <summary>The menus' pictures: hearts, gold, stars, the lock, button glyphs, gifts, chests and the tutorial hand.</summary>
internal static class IconArt
{
    private static readonly string[] Heart =
    [
        "..kkk...kkk..",
        ".kRRRk.kRRrk.",
        "kRwRRRkRRRRrk",
        "kRwRRRRRRRRrk",
        "kRRRRRRRRRRrk",
        "kRRRRRRRRRrrk",
        ".kRRRRRRRrrk.",
        "..kRRRRRrrk..",
        "...kRRRrrk...",
        "....kRrrk....",
        ".....krk.....",
        "......k......",
    ];

    private static readonly string[] Lock =
    [
        "...kkkkkk...",
        "..kWGGGGgk..",
        ".kWk....kgk.",
        ".kGk....kgk.",
        ".kGk....ksk.",
        "kkkkkkkkkkkk",
        "kYyyyyyyyyok",
        "kyyyykkyyyok",
        "kyyyykkyyyok",
        "kyyyyykyyyok",
        "kyyyyykyyyok",
        "kyyyyyyyyyok",
        "kooooooooooB",
        ".kkkkkkkkkk.",
    ];

    private static readonly string[] Pause =
    [
        "............",
        ".kkkk..kkkk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kwwk..kwwk.",
        ".kWWk..kWWk.",
        ".kkkk..kkkk.",
        "............",
    ];

    private static readonly string[] Play =
    [
        ".kk.........",
        ".kwkk.......",
        ".kwwwkk.....",
        ".kwwwwwkk...",
        ".kwwwwwwwkk.",
        ".kwwwwwwwwwk",
        ".kWwwwwwwwwk",
        ".kWwwwwwwkk.",
        ".kWwwwwkk...",
        ".kWwwkk.....",
        ".kWkk.......",
        ".kk.........",
    ];

    private static readonly string[] Retry =
    [
        "...kkkkk.kk.",
        "..kwwwwwkwk.",
        ".kwwkkkwwwk.",
        "kwwk..kwwwk.",
        "kwk..kkkkkk.",
        "kwk.........",
        "kwk......kk.",
        "kwk.....kwk.",
        "kwwk...kwwk.",
        ".kWwkkkwWk..",
        "..kWWWWWk...",
        "...kkkkk....",
    ];

    private static readonly string[] Home =
    [
        ".....kk.....",
        "....kwwk....",
        "...kwwwwk...",
        "..kwwwwwwk..",
        ".kwwwwwwwwk.",
        "kkwwwwwwwwkk",
        ".kwwwkkwwwk.",
        ".kwwkkkkwwk.",
        ".kwwkkkkwwk.",
        ".kWWkkkkWWk.",
        ".kkkkkkkkkk.",
        "............",
    ];

    private static readonly string[] Next =
    [
        "............",
        "......kk....",
        "......kwk...",
        "......kwwk..",
        "kkkkkkkwwwk.",
        "kwwwwwwwwwwk",
        "kWWWWWWwwwwk",
        "kkkkkkkwwwk.",
        "......kWWk..",
        "......kWk...",
        "......kk....",
        "............",
    ];

    private static readonly string[] Bolt =
    [
        ".....kkkk.",
        "....kYyyk.",
        "....kYyk..",
        "...kYyyk..",
        "...kYyk...",
        "..kYyykkkk",
        "..kYyyyyyk",
        ".kkkkyyyk.",
        "....kyyk..",
        "....kyok..",
        "...kyok...",
        "...kok....",
        "..kok.....",
        "..kk......",
    ];

    private static readonly string[] Gift =
    [
        "................",
        "...kkk....kkk...",
        "..kyyyk..kyyyk..",
        "..kyoyykkyyoyk..",
        "...kkyyyyyykk...",
        ".kkkkkkyykkkkkk.",
        ".kRRRRRyyRRRRRk.",
        ".krrrrryorrrrrk.",
        ".kkkkkkyokkkkkk.",
        "..krRRRyyRRRrk..",
        "..krRRRyoRRRrk..",
        "..krRRRyyRRRrk..",
        "..krRRRyoRRRrk..",
        "..kmrrryorrrmk..",
        "..kkkkkkkkkkkk..",
        "................",
    ];

    private static readonly string[] ChestClosed =
    [
        "................",
        "................",
        "..kkkkkkkkkkkk..",
        ".kByyBBBBBByyBk.",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkyykkkkkkk",
        "kBByyBkyykByyBBk",
        "kBByyBkyokByyBBk",
        "kBByyBBkkBByyBBk",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkkkkkkkkkk",
        "................",
    ];

    private static readonly string[] ChestOpen =
    [
        "..kkkkkkkkkkkk..",
        ".kbbbbbbbbbbbbk.",
        ".kByyBBBBBByyBk.",
        "kkkkkkkkkkkkkkkk",
        "kYyYyYYyyYyYYyyk",
        "kyYyyoyyYyoyyYyk",
        "kkkkkkkyykkkkkkk",
        "kBByyBkyykByyBBk",
        "kBByyBkyokByyBBk",
        "kBByyBBkkBByyBBk",
        "kBByyBBBBBByyBBk",
        "kbbyobbbbbbyobbk",
        "kkkkkkkkkkkkkkkk",
        "................",
    ];

    private static readonly string[] Speaker =
    [
        ".....kk.......",
        "....kwk.......",
        "...kwwk.......",
        "kkkwwwk.......",
        "kwwwwwk.......",
        "kwwwwwk.......",
        "kwwwwwk.......",
        "kWWwwwk.......",
        "kkkWwwk.......",
        "...kWwk.......",
        "....kWk.......",
        ".....kk.......",
    ];

    private static readonly string[] Waves =
    [
        "..........k...",
        "...........k..",
        "........k...k.",
        ".........k..k.",
        "........k.k..k",
        "........k.k..k",
        "........k.k..k",
        "........k.k..k",
        ".........k..k.",
        "........k...k.",
        "...........k..",
        "..........k...",
    ];

    private static readonly string[] Mute =
    [
        "..............",
        "..............",
        "..............",
        "........kk..kk",
        "........kRkkRk",
        ".........kRRk.",
        ".........kRRk.",
        "........kRkkRk",
        "........kk..kk",
        "..............",
        "..............",
        "..............",
    ];

    private static readonly string[] Hand =
    [
        ".....kk.........",
        "....kwwk........",
        "....kwwk........",
        "....kwwk........",
        "....kwwkkk......",
        "....kwwkwwkkk...",
        ".kk.kwwkwwkwwk..",
        "kwwkkwwkwwkwwkk.",
        "kwwwkwwwwwwwwwk.",
        ".kwwwwwwwwwwwwk.",
        "..kwwwwwwwwwwwk.",
        "..kwwwwwwwwwwk..",
        "...kWwwwwwwwWk..",
        "....kWWWWWWWk...",
        "....kkkkkkkkk...",
        "................",
    ];

    private static readonly string[] Arrow =
    [
        "................",
        "................",
        ".........kk.....",
        ".........kyk....",
        ".........kyyk...",
        "kkkkkkkkkkyyyk..",
        "kYYYYYYYYYyyyyk.",
        "kyyyyyyyyyyyyyyk",
        "kyyyyyyyyyyyyyyk",
        "kooooooooooyyyk.",
        "kkkkkkkkkkyyyk..",
        ".........kyyk...",
        ".........kyk....",
        ".........kk.....",
        "................",
        "................",
    ];

    private static readonly string[] Close =
    [
        ".kk....kk.",
        "kwwk..kwwk",
        "kwwwkkwwwk",
        ".kwwwwwwk.",
        "..kwwwwk..",
        "..kwwwwk..",
        ".kwwwwwwk.",
        "kwwwkkwwwk",
        "kWWk..kWWk",
        ".kk....kk.",
    ];

    private static readonly string[] Check =
    [
        "..........kk",
        ".........kwk",
        "........kwwk",
        ".kk....kwwk.",
        "kwwk..kwwk..",
        "kwwwkkwwk...",
        ".kwwwwwk....",
        "..kwwwk.....",
        "...kWk......",
        "....k.......",
    ];

    private static readonly string[] Plus =
    [
        "...kkkk...",
        "...kwwk...",
        "...kwwk...",
        "kkkkwwkkkk",
        "kwwwwwwwwk",
        "kwwwwwwwwk",
        "kkkkwwkkkk",
        "...kwwk...",
        "...kWWk...",
        "...kkkk...",
    ];

    private static readonly string[] Video =
    [
        ".kkkkkkkkkkkk.",
        "kwwwwwwwwwwwwk",
        "kwkkkkkkkkkkwk",
        "kwkkkwkkkkkkwk",
        "kwkkkwwkkkkkwk",
        "kwkkkwwwkkkkwk",
        "kwkkkwwkkkkkwk",
        "kwkkkwkkkkkkwk",
        "kwkkkkkkkkkkwk",
        "kWWWWWWWWWWWWk",
        ".kkkkkkkkkkkk.",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("heart_full", Heart);
        sheet.Add("heart_empty", GridOps.Recolour(Heart, new Dictionary<char, char> { ['R'] = 's', ['r'] = 'n', ['w'] = 'g' }));
        sheet.Add("icon_coin", Coin(12));
        var star = GridOps.Overlay(GridOps.Blank(15, 16), PickupArt.StarShape, 1, 1);
        sheet.Add("star_full", star);
        sheet.Add("star_empty", GridOps.Recolour(star, new Dictionary<char, char> { ['y'] = 's', ['Y'] = 'g', ['o'] = 'n' }));
        sheet.Add("lock", Lock);
        sheet.Add("icon_pause", Pause);
        sheet.Add("icon_play", Play);
        sheet.Add("icon_retry", Retry);
        sheet.Add("icon_home", Home);
        sheet.Add("icon_next", Next);
        sheet.Add("icon_bolt", Bolt);
        sheet.Add("icon_gift", Gift);
        sheet.Add("chest_closed", ChestClosed);
        sheet.Add("chest_open", ChestOpen);
        sheet.Add("icon_gear", Gear(14));
        sheet.Add("icon_sound_on", GridOps.Overlay(Speaker, Waves));
        sheet.Add("icon_sound_off", GridOps.Overlay(Speaker, Mute));
        sheet.Add("icon_close", Close);
        sheet.Add("icon_check", Check);
        sheet.Add("icon_plus", Plus);
        sheet.Add("icon_video", Video);
        sheet.Add("hand", Hand);
        sheet.Add("arrow_right", Arrow);
        sheet.Add("arrow_down", GridOps.RotateCw(Arrow));
        sheet.Add("arrow_left", GridOps.MirrorX(Arrow));
        sheet.Add("arrow_up", GridOps.MirrorY(GridOps.RotateCw(Arrow)));
    }

    /// <summary>A large gold coin: rim, face, a struck inner ring and a highlight to the upper left.</summary>
    private static string[] Coin(int size)
    {
        var rows = new string[size];
        float c = (size - 1) / 2f, radius = size / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = r - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                char ch;
                if (d > radius) ch = '.';
                else if (d > radius - 1.1f) ch = 'k';
                else if (d > radius - 2.1f) ch = dx + dy < 0 ? 'y' : 'o';
                else if (d > radius - 3.1f) ch = dx + dy < 0 ? 'o' : 'Y';
                else ch = dx + dy < -1.5f ? 'Y' : 'y';
                chars[x] = ch;
            }
            rows[r] = new string(chars);
        }
        return rows;
    }

    /// <summary>A light cog with eight square teeth and a hole, outlined.</summary>
    private static string[] Gear(int size)
    {
        var rows = new string[size];
        float c = (size - 1) / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = r - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx) / (2 * MathF.PI) * 8f + 0.2f;
                bool tooth = a - MathF.Floor(a) < 0.42f;
                float outer = tooth ? size / 2f - 1f : size / 2f - 2.6f;
                chars[x] = d > outer || d < 1.8f ? '.' : d < 2.8f ? 'k' : dy > 1.5f ? 'W' : 'w';
            }
            rows[r] = new string(chars);
        }
        return GridOps.Outline(rows);
    }
}
