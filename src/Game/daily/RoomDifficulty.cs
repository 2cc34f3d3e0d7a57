namespace Slipvault.Game.Daily;

/// <summary>A whole-number range, both ends included.</summary>
public readonly record struct Band(int Low, int High)
{
    public bool Holds(int value) => value >= Low && value <= High;

    public override string ToString() => Low == High ? $"{Low}" : $"{Low}-{High}";
}

/// <summary>
/// How hard a made room is: its size, the still hazards it may hold, and the bands its solver-proven par and
/// all-stars count must fall in. Level 1 is Monday's room and level 7 Sunday's: the week climbs.
/// </summary>
public sealed record RoomDifficulty(
    int Level,
    string Name,
    Band Width,
    Band Height,
    Band Par,
    Band AllStars,
    Band Traps,
    Band StepSpikes,
    Band RisingSpikes,
    Band Saws,
    Band SpikedWalls,
    Band Portals)
{
    public const int Easiest = 1;
    public const int Hardest = 7;

    public static readonly IReadOnlyList<RoomDifficulty> All =
    [
        new(1, "Gentle", new(9, 9), new(9, 10), new(3, 5), new(6, 9), new(0, 1), new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(0, 0)),
        new(2, "Easy", new(9, 10), new(10, 11), new(4, 6), new(7, 11), new(1, 2), new(0, 1), new(0, 0), new(0, 0), new(0, 0), new(0, 0)),
        new(3, "Steady", new(10, 10), new(11, 12), new(5, 7), new(9, 13), new(1, 2), new(1, 2), new(0, 0), new(0, 1), new(0, 0), new(0, 0)),
        new(4, "Tricky", new(10, 11), new(11, 12), new(6, 8), new(10, 15), new(1, 2), new(1, 2), new(0, 1), new(0, 1), new(0, 1), new(0, 0)),
        new(5, "Hard", new(11, 11), new(12, 13), new(7, 9), new(12, 17), new(1, 3), new(1, 2), new(0, 1), new(0, 1), new(0, 1), new(0, 1)),
        new(6, "Fierce", new(11, 11), new(13, 14), new(8, 10), new(14, 20), new(2, 3), new(1, 2), new(0, 1), new(1, 1), new(0, 1), new(1, 1)),
        new(7, "Brutal", new(11, 11), new(14, 15), new(9, 12), new(15, 22), new(2, 4), new(1, 3), new(0, 1), new(1, 2), new(1, 1), new(1, 1)),
    ];

    /// <summary>The difficulty of that level, clamped to the easiest and the hardest.</summary>
    public static RoomDifficulty Of(int level) => All[Math.Clamp(level, Easiest, Hardest) - 1];
}
