namespace Slipvault.Game.Art;

/// <summary>
/// The body plan every playable character shares: a head, a torso and legs per facing, put together into
/// idle and running frames. Characters differ by colours and by the parts they replace.
/// </summary>
internal sealed class CharacterArt
{
    public const int Down = 0, Up = 1, Side = 2;

    /// <summary>Heads (rows 0-8) for down, up and side.</summary>
    public string[][] Heads = [];

    /// <summary>Torsos (rows 9-12) for down, up and side, each with three poses: at rest, swing one way, swing the other.</summary>
    public string[][][] Torsos = [];

    /// <summary>Legs (rows 13-15) for down, up and side, each with three poses: standing, stride one way, stride the other.</summary>
    public string[][][] Legs = [];

    /// <summary>What each body letter is drawn in: role letter to palette letter.</summary>
    public Dictionary<char, char> Colours = new();

    /// <summary>Letters the eyes become on a blink.</summary>
    public Dictionary<char, char> Blink = new() { ['E'] = 's' };

    /// <summary>Drawn over every frame of a facing after the body, such as a cape or a shell.</summary>
    public string[]?[] Extras = [null, null, null];

    public CharacterArt With(Action<CharacterArt> change)
    {
        var copy = new CharacterArt
        {
            Heads = (string[][])Heads.Clone(),
            Torsos = (string[][][])Torsos.Clone(),
            Legs = (string[][][])Legs.Clone(),
            Colours = new Dictionary<char, char>(Colours),
            Blink = new Dictionary<char, char>(Blink),
            Extras = (string[]?[])Extras.Clone(),
        };
        change(copy);
        return copy;
    }

    /// <summary>Adds "name_idle", "name_run_up", "name_run_down", "name_run_left" and "name_run_right".</summary>
    public void AddTo(ArtSheet sheet, string name)
    {
        sheet.AddFrames(name + "_idle", [Frame(Down, 0, 0, 0, false), Frame(Down, 0, 0, 1, false), Frame(Down, 0, 0, 0, true), Frame(Down, 0, 0, 1, false)]);
        sheet.AddFrames(name + "_run_down", RunFrames(Down, false));
        sheet.AddFrames(name + "_run_up", RunFrames(Up, false));
        sheet.AddFrames(name + "_run_left", RunFrames(Side, false));
        sheet.AddFrames(name + "_run_right", RunFrames(Side, true));
    }

    /// <summary>Standing, facing the player, eyes open: the pose the game's icon shows.</summary>
    public string[] StandingFrame() => Frame(Down, 0, 0, 0, false);

    private string[][] RunFrames(int facing, bool mirror) =>
    [
        Frame(facing, 1, 1, 0, false, mirror),
        Frame(facing, 0, 0, 1, false, mirror),
        Frame(facing, 2, 2, 0, false, mirror),
        Frame(facing, 0, 0, 1, false, mirror),
    ];

    private string[] Frame(int facing, int torsoPose, int legPose, int bob, bool blink, bool mirror = false)
    {
        var g = GridOps.Blank(16, 16);
        g = GridOps.Overlay(g, Legs[facing][legPose], 0, 13);
        g = GridOps.Overlay(g, Torsos[facing][torsoPose], 0, 9 + bob);
        g = GridOps.Overlay(g, Heads[facing], 0, bob);
        if (Extras[facing] is { } extra)
            g = GridOps.Overlay(g, extra, 0, bob);
        if (blink)
            g = GridOps.Recolour(g, Blink);
        g = GridOps.Recolour(g, Colours);
        return mirror ? GridOps.MirrorX(g) : g;
    }
}
