namespace Slipvault.Game.Daily;

/// <summary>
/// The made rooms of this run, kept once made: a Sunday's room takes up to a fifth of a second to make, and the
/// daily screen, the room and its replays ask for the same one. Made rooms hold nothing the player earned.
/// </summary>
public static class MadeRooms
{
    private const int Kept = 16;

    private static readonly List<(bool Daily, GeneratedRoom Room)> rooms = new();

    public static GeneratedRoom Daily(DateOnly day) => Find(true, DailyRoom.Seed(day), DailyRoom.DifficultyOf(day)) ?? Keep(true, DailyRoom.Make(day));

    public static GeneratedRoom Practice(long seed, RoomDifficulty difficulty) =>
        Find(false, seed, difficulty) ?? Keep(false, DailyRoom.Practice(seed, difficulty));

    /// <summary>
    /// A practice room from the seed, or from the seeds after it when one makes none within the generator's bound
    /// (no seed of sixteen years of days came near it; a practice seed is any number, so the game never stops on one).
    /// </summary>
    public static GeneratedRoom PracticeFrom(long seed, RoomDifficulty difficulty)
    {
        for (; ; seed++)
        {
            try
            {
                return Practice(seed, difficulty);
            }
            catch (InvalidOperationException)
            {
            }
        }
    }

    internal static void ResetStatics() => rooms.Clear();

    private static GeneratedRoom? Find(bool daily, long seed, RoomDifficulty difficulty)
    {
        foreach (var (isDaily, room) in rooms)
            if (isDaily == daily && room.Seed == seed && room.Difficulty.Level == difficulty.Level)
                return room;
        return null;
    }

    private static GeneratedRoom Keep(bool daily, GeneratedRoom room)
    {
        if (rooms.Count == Kept)
            rooms.RemoveAt(0);
        rooms.Add((daily, room));
        return room;
    }
}
