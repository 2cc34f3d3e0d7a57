using System.Globalization;

namespace Slipvault.Game.Content;

/// <summary>The moving things a route may wait for.</summary>
public enum CueThing
{
    Bat,
    Ghost,
    Sword,
}

/// <summary>What the watched thing does to give the cue.</summary>
public enum CueMoment
{
    /// <summary>It comes onto the cell (it was not on it the frame before).</summary>
    At,

    /// <summary>It goes off the cell (it was on it the frame before).</summary>
    Leaves,

    /// <summary>A sword's swing ends and it rests again.</summary>
    Rests,
}

/// <summary>
/// A moment a person watches for before a swipe: <c>until bat 1 at 4,7</c>, <c>until ghost 2 leaves 5,5</c>,
/// <c>until sword 1 rests</c>. The number counts the things of that kind in the level file's order, from 1; the
/// cell is in file coordinates. <see cref="Line"/> is the route file's line, for the messages.
/// </summary>
public readonly record struct RouteCue(CueThing Thing, int Number, CueMoment Moment, LevelCell Cell, int Line)
{
    public override string ToString()
    {
        var head = string.Create(CultureInfo.InvariantCulture, $"until {Name(Thing)} {Number}");
        return Moment switch
        {
            CueMoment.At => string.Create(CultureInfo.InvariantCulture, $"{head} at {Cell.X},{Cell.Y}"),
            CueMoment.Leaves => string.Create(CultureInfo.InvariantCulture, $"{head} leaves {Cell.X},{Cell.Y}"),
            _ => head + " rests",
        };
    }

    public static string Name(CueThing thing) => thing switch
    {
        CueThing.Bat => "bat",
        CueThing.Ghost => "ghost",
        _ => "sword",
    };

    /// <summary>How many things of that kind the level holds.</summary>
    public static int CountIn(LevelData level, CueThing thing)
    {
        var count = 0;
        foreach (var t in level.Things)
            if (thing == CueThing.Bat ? t is BatThing : thing == CueThing.Ghost ? t is GhostThing : t is SwordThing)
                count++;
        return count;
    }
}
