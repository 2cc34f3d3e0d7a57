/*
 * Supplies the button glyphs as rows of palette letters, where '.' is see-through, 'k' the rim,
 * and 'w' and 'W' the light face and its shade. GameArt.Pack calls AddTo while the atlas is built,
 * and AddTo registers each drawing under an "icon_" name. Hand-drawn glyphs with a rim of their
 * own go in as they stand. Gear computes the cog, and the sound icons are layered from Speaker and
 * Waves or Mute; these take their finished rim from GridOps.Outline.
 */
namespace Slipvault.Game.Art;

/// <summary>The light glyphs laid on buttons: pause, play, retry, home, next, settings, sound, close, tick, plus and advert.</summary>
internal static class GlyphArt
{
    /// <summary>
    /// The blank first and last rows keep the grid 12 by 12, the same size as Play.
    /// </summary>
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

    /// <summary>
    /// Shared base of both sound icons. It fills columns 0 to 6 only; Waves and Mute have the same
    /// 16 by 12 size, so they overlay it without an offset.
    /// </summary>
    private static readonly string[] Speaker =
    [
        ".....kk.........",
        "....kwk.........",
        "...kwwk.........",
        "kkkwwwk.........",
        "kwwwwwk.........",
        "kwwwwwk.........",
        "kwwwwwk.........",
        "kWWwwwk.........",
        "kkkWwwk.........",
        "...kWwk.........",
        "....kWk.........",
        ".....kk.........",
    ];

    /// <summary>
    /// Drawn without a rim, since Outline adds one after the overlay. The blank border rows leave
    /// room for it: Outline never widens the grid.
    /// </summary>
    private static readonly string[] Waves =
    [
        "................",
        "...........w....",
        "............w...",
        ".........w...w..",
        "..........w..w..",
        "..........w..w..",
        "..........w..w..",
        "..........w..w..",
        ".........w...w..",
        "............w...",
        "...........w....",
        "................",
    ];

    /// <summary>
    /// The cross ends at column 14, so its rim just fits in column 15.
    /// </summary>
    private static readonly string[] Mute =
    [
        "................",
        "................",
        "................",
        "................",
        ".........RR..RR.",
        "..........RRRR..",
        "...........RR...",
        "..........RRRR..",
        ".........RR..RR.",
        "................",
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
        sheet.Add("icon_pause", Pause);
        sheet.Add("icon_play", Play);
        sheet.Add("icon_retry", Retry);
        sheet.Add("icon_home", Home);
        sheet.Add("icon_next", Next);
        sheet.Add("icon_gear", Gear(14));
        // Overlay works on a copy, so Speaker is unchanged for the next icon. Outline comes last
        // to ring the added marks as well.
        sheet.Add("icon_sound_on", GridOps.Outline(GridOps.Overlay(Speaker, Waves)));
        sheet.Add("icon_sound_off", GridOps.Outline(GridOps.Overlay(Speaker, Mute)));
        sheet.Add("icon_close", Close);
        sheet.Add("icon_check", Check);
        sheet.Add("icon_plus", Plus);
        sheet.Add("icon_video", Video);
    }

    /// <summary>A light cog with eight square teeth and a hole, outlined.</summary>
    private static string[] Gear(int size)
    {
        var rows = new string[size];
        // For 14 pixels the middle is 6.5, between two pixels, so offsets run evenly from -6.5 to
        // 6.5.
        float c = (size - 1) / 2f;
        for (int r = 0; r < size; r++)
        {
            var chars = new char[size];
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = r - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The angle counted in eighths of a turn, one per tooth. The 0.2 shift roughly
                // centres a tooth on the rightward axis, as a tooth covers fractions 0 to 0.42.
                float a = MathF.Atan2(dy, dx) / (2 * MathF.PI) * 8f + 0.2f;
                bool tooth = a - MathF.Floor(a) < 0.42f;
                // Teeth reach 6 and gaps 4.4 at size 14. Border pixels lie at least 6.5 out, so
                // they stay see-through and leave room for the outline.
                float outer = tooth ? size / 2f - 1f : size / 2f - 2.6f;
                chars[x] = d > outer || d < 1.8f ? '.' : d < 2.8f ? 'k' : dy > 1.5f ? 'W' : 'w';
            }
            rows[r] = new string(chars);
        }
        // This also narrows the hole: its pixels that touch the light face diagonally turn to 'k',
        // leaving a 2 by 2 opening.
        return GridOps.Outline(rows);
    }
}
