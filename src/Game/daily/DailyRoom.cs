using System.Globalization;

namespace Slipvault.Game.Daily;

/// <summary>
/// The room of a calendar day, the same for every player: its seed is the date's digits (2027-01-04 is seed
/// 20270104) and its difficulty climbs over the week, Monday the gentlest and Sunday the hardest.
/// </summary>
public static class DailyRoom
{
    public static long Seed(DateOnly day) => day.Year * 10_000L + day.Month * 100L + day.Day;

    public static RoomDifficulty DifficultyOf(DateOnly day) => RoomDifficulty.Of(((int)day.DayOfWeek + 6) % 7 + 1);

    public static string DateText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static GeneratedRoom Make(DateOnly day) => RoomGenerator.Make(Seed(day), DifficultyOf(day), "Daily room " + DateText(day));

    /// <summary>A practice room: any seed the player was shown, at the difficulty they chose.</summary>
    public static GeneratedRoom Practice(long seed, RoomDifficulty difficulty) =>
        RoomGenerator.Make(seed, difficulty, "Practice " + seed.ToString(CultureInfo.InvariantCulture) + " (" + difficulty.Name + ")");

    /// <summary>Reads a day written YYYY-MM-DD, as the command line takes it.</summary>
    public static bool TryParseDay(string text, out DateOnly day) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
