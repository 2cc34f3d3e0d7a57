namespace Slipvault.Game.Hazards;

/// <summary>
/// Each portal of a room and the mark where it leads share a colour, a number of arms and a sign in the eye
/// (a dot, a ring, a cross, a diamond), so two pairs in one room never look alike, in colour or in grey; and a ring round a
/// portal fills while the hero is on its way through.
/// </summary>
internal static class PortalPairArt
{
    /// <summary>How many pairs look different; a room with more starts the looks over.</summary>
    public const int Looks = 4;

    /// <summary>Steps of the delay ring, from empty to full.</summary>
    public const int FillSteps = 8;

    private static readonly Dictionary<char, char>[] Colours =
    [
        new(),
        new() { ['V'] = 'L', ['v'] = 'E', ['n'] = 'e', ['C'] = 'L' },
        new() { ['V'] = 'y', ['v'] = 'o', ['n'] = 'b', ['C'] = 'Y' },
        new() { ['V'] = 'C', ['v'] = 'c', ['n'] = 'u', ['C'] = 'w' },
    ];

    private static readonly string[][] Signs =
    [
        [],
        ["..ww..", ".wkkw.", "wk..kw", "wk..kw", ".wkkw.", "..ww.."],
        ["..ww..", "..ww..", "wwwwww", "wwwwww", "..ww..", "..ww.."],
        ["..ww..", ".wwww.", "wwkkww", "wwkkww", ".wwww.", "..ww.."],
    ];

    /// <summary>Where a portal leads: its swirl without the dark, drawn faint by its renderer.</summary>
    private static readonly Dictionary<char, char> Faint = new() { ['k'] = '.', ['n'] = '.' };

    /// <summary>The set names of pair <paramref name="pair"/>: its portal and the mark where it leads.</summary>
    public static (string Portal, string Mark) Names(int pair)
    {
        int look = pair % Looks;
        return look == 0 ? ("portal", "portal_mark") : ("portal_pair" + look, "portal_pair" + look + "_mark");
    }

    /// <summary>Arms of each look's swirl: a pattern of its own as well as a colour.</summary>
    private static readonly int[] Arms = [2, 3, 1, 4];

    public static void AddTo(ArtSheet sheet)
    {
        for (int look = 0; look < Looks; look++)
        {
            var frames = new string[4][];
            for (int f = 0; f < 4; f++)
                frames[f] = GridOps.Overlay(GridOps.Recolour(Swirl(f, Arms[look]), Colours[look]), Signs[look], 5, 5);
            var (portal, mark) = Names(look);
            sheet.AddFrames(portal, frames);
            sheet.AddFrames(mark, [GridOps.Recolour(frames[0], Faint), GridOps.Recolour(frames[2], Faint)]);
        }
        var fill = new string[FillSteps + 1][];
        for (int i = 0; i <= FillSteps; i++)
            fill[i] = Fill(i);
        sheet.AddFrames("portal_fill", fill);
    }

    /// <summary>A ring a cell and a half across, lit clockwise from the top for <paramref name="lit"/> of its eighths.</summary>
    private static string[] Fill(int lit) => GridOps.Round(24, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        // Clockwise from straight up, 0 to 1.
        float a = (MathF.Atan2(x, -y) / (2 * MathF.PI) + 1f) % 1f;
        bool ring = d > 9.5f && d < 11.8f;
        bool edge = d > 8.8f && d < 12.5f;
        return ring ? (a * FillSteps < lit ? 'Y' : 'n') : edge ? 'k' : '.';
    });

    /// <summary>A swirl of violet light with a bright eye and so many arms; each frame turns them a quarter.</summary>
    private static string[] Swirl(int frame, int arms) => GridOps.Round(16, (px, py) =>
    {
        float x = px / 7.5f, y = py / 7.5f;
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) / (2 * MathF.PI);
        float arm = a * arms + d * 1.6f - frame * 0.25f;
        arm -= MathF.Floor(arm);
        if (d > 1f) return '.';
        if (d > 0.86f) return 'k';
        if (d < 0.2f) return 'w';
        if (d < 0.34f) return 'C';
        return arm < 0.3f ? 'V' : arm < 0.55f ? 'v' : arm < 0.8f ? 'n' : 'v';
    });
}
