/*
 * Walks a run of consecutive days once: each day's room is made and timed, its text goes through
 * Certify, and the room is filed by difficulty level and added to a running look total. The
 * summaries wait for the end of that loop because they need the whole year, with Bands reducing
 * one level's rooms to a line. The shipped levels are then solved afresh and summed by the same
 * LookTotals, so the two look lines compare like with like. Only certification decides the exit
 * code; times, bands and looks are just printed.
 */
using System.Diagnostics;
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// <c>--daily-year [YYYY-MM-DD]</c>: makes the daily rooms of 365 days from that day (today in UTC by default), checks
/// each file as <c>--check-levels</c> does, and prints one line a day, then the bands each weekday came out in, the
/// worst and middle time to make a day, and the look of the made rooms beside the shipped rooms'.
/// </summary>
internal static class DailyYearCommand
{
    public const int Days = 365;

    public static int Run(Options options, TextWriter output)
    {
        var first = options.DailyDay ?? DateOnly.FromDateTime(DateTime.UtcNow);
        var ms = new double[Days];
        var candidates = new int[Days];
        var byWeekday = new List<GeneratedRoom>[7];
        for (int w = 0; w < 7; w++)
            byWeekday[w] = new List<GeneratedRoom>();
        var made = new LookTotals();
        int certified = 0;
        for (int i = 0; i < Days; i++)
        {
            var day = first.AddDays(i);
            // The time is taken before Certify runs, so parsing and solving the text again do not
            // count towards making the day.
            long t0 = Stopwatch.GetTimestamp();
            var room = DailyRoom.Make(day);
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            candidates[i] = room.Candidates;
            string file = "daily/" + DailyRoom.DateText(day) + ".level";
            var (line, ok) = Certify(file, room.Text);
            if (ok)
                certified++;
            // Level has to be 1 to 7 here, as anything else falls outside the seven lists.
            byWeekday[room.Difficulty.Level - 1].Add(room);
            made.Add(RoomLook.Of(room.Level, room.Solution));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{line}; {day.DayOfWeek.ToString()[..3]} {room.Difficulty.Name}, candidates {room.Candidates}, made in {ms[i]:F1} ms"));
        }
        output.WriteLine($"daily: {certified} of {Days} days certified with every star");
        for (int w = 0; w < 7; w++)
            output.WriteLine(Bands(RoomDifficulty.Of(w + 1), byWeekday[w]));
        // Sorting cuts the tie between index and day, so it must come after the loop that prints
        // ms[i]. Of 365 sorted values, index 182 is the middle one.
        Array.Sort(ms);
        Array.Sort(candidates);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"daily: made in {ms[Days / 2]:F1} ms middle, {ms[^1]:F1} ms worst; candidates {candidates[Days / 2]} middle, {candidates[^1]} worst"));
        var shipped = new LookTotals();
        foreach (var level in SceneListLevels())
            shipped.Add(RoomLook.Of(level, LevelSolver.Solve(level)));
        output.WriteLine("look: shipped rooms " + shipped);
        output.WriteLine("look: daily rooms   " + made);
        return certified == Days ? 0 : 1;
    }

    /// <summary>The check line of the file's text, and whether it proves every one of three stars.</summary>
    private static (string Line, bool Certified) Certify(string file, string text)
    {
        // Parses the text back instead of using the room's own Level, so the proof covers what the
        // file really says. A level with a star count other than RoomPieces.StarCount fails even
        // if AllStars is set.
        var parsed = LevelParser.Parse(file, text);
        if (parsed.Level is not LevelData level)
            return (parsed.Errors[0].ToString(), false);
        var solution = LevelSolver.Solve(level);
        return (LevelCheck.Describe(file, solution), solution.AllStars != null && level.Stars.Count == RoomPieces.StarCount);
    }

    /// <summary>
    /// Needs at least one room, because the lowest and middle values are read by index.
    /// </summary>
    private static string Bands(RoomDifficulty difficulty, List<GeneratedRoom> rooms)
    {
        var pars = new int[rooms.Count];
        var stars = new int[rooms.Count];
        for (int i = 0; i < rooms.Count; i++)
        {
            pars[i] = rooms[i].Par;
            stars[i] = rooms[i].AllStars;
        }
        Array.Sort(pars);
        Array.Sort(stars);
        // DayOfWeek starts at Sunday = 0, so level 1 gives Monday, 6 gives Saturday, and 7 wraps
        // round to Sunday.
        string day = ((DayOfWeek)(difficulty.Level % 7)).ToString();
        return $"daily: {day} ({difficulty.Name}, {rooms.Count} days): par {pars[0]}-{pars[^1]}, middle {pars[pars.Length / 2]} (band {difficulty.Par}); "
            + $"all stars {stars[0]}-{stars[^1]}, middle {stars[stars.Length / 2]} (band {difficulty.AllStars})";
    }

    private static IReadOnlyList<LevelData> SceneListLevels() =>
        LevelCatalog.Load(new Storage(Path.GetTempPath()), new Log(), LevelCatalog.DefaultContentFolder).Levels;

    private sealed class LookTotals
    {
        /// <summary>
        /// Sums over all rooms added, so a percentage weighs each wall or star equally, not each
        /// room.
        /// </summary>
        private int rooms, inner, inRuns, pockets, stars, detours;

        public void Add(RoomLook look)
        {
            rooms++;
            inner += look.InnerWalls;
            inRuns += look.WallsInRuns;
            pockets += look.Pockets;
            stars += look.Stars;
            detours += look.StarsOnDetours;
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"({rooms}): inner walls in runs {Percent(inRuns, inner)}%, one-cell pockets {(double)pockets / rooms:F2} a room, stars at the end of detours {Percent(detours, stars)}%");

        /// <summary>
        /// The division drops the fraction, so 2 of 3 gives 66. A whole of zero counts as 100,
        /// which also avoids dividing by zero.
        /// </summary>
        private static int Percent(int part, int whole) => whole == 0 ? 100 : part * 100 / whole;
    }
}
