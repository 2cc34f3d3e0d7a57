/*
 * Turns the game's command line into an Options object or a one-line reason for refusing it. Parse
 * looks for help first, then reads the arguments left to right, filling the options and noting
 * each flag in a set; ReadDaily takes over for the two daily flags and moves the shared index.
 * Once everything is read, Conflict judges the combinations, so the order of flags on the line
 * does not change which ones go together. The result has one half null: options on success, an
 * error on failure.
 */
using System.Globalization;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed class Options
{
    public bool Help;
    public bool Version;
    public string? SaveIcon;
    public string? DataDir;
    public string? CacheDir;
    public int? Seed;
    public bool Windowed;
    public bool Fullscreen;
    public string? Scene;
    public string? Level;
    public bool Headless;
    public string? Script;
    /// <summary>
    /// Null means not given, which differs from 0: "--frames 0" is accepted here and refused only
    /// together with --bench. AlreadyRunningWindow falls back to its own count, or to no limit,
    /// when this is null.
    /// </summary>
    public int? Frames;
    public string? Screenshot;
    public bool Bench;
    public bool CheckLevels;
    public bool Verbose;
    public string? Share;
    public string? Unshare;
    public string? UnshareTo;
    public bool Daily;
    public bool DailyYear;
    public DateOnly? DailyDay;
    public string? DailyOutput;
    public bool Edit;
    /// <summary>
    /// Stays null when --edit comes without a file, so test Edit, not this, to know whether the
    /// editor was asked for.
    /// </summary>
    public string? EditFile;
    /// <summary>
    /// Empty when --check-levels names no file; CheckLevelsCommand then gathers the shipped levels
    /// instead.
    /// </summary>
    public List<string> LevelFiles { get; } = new();
}

/// <summary>Reads the command line; every misuse gets a one-line reason.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Ends in a blank line so that the text keeps a final newline, which a raw string would
    /// otherwise drop.
    /// </summary>
    public const string Usage =
        """
        Usage: slipvault [options]
          (no option)           open the game in a window
          --data-dir DIR        keep the save file, preferences and log in DIR
          --cache-dir DIR       keep the made sounds and pictures in DIR (else $XDG_CACHE_HOME/slipvault
                                or ~/.cache/slipvault)
          --seed N              seed the random numbers with N
          --windowed            open in a window
          --fullscreen          open full screen (F11, or the key chosen in Controls, switches)
          --scene NAME          start in the scene NAME instead of "Start"
          --level FILE          play a level file directly
          --edit [FILE]         open the room editor, on a level file (up to 20 x 20 cells) when one is named
          --headless            run with no window, sound or real clock (needs --script, --frames or --bench)
          --script FILE         run an input script, one command a line
          --frames N            run N frames, then quit
          --screenshot PATH     after the frames (30 unless --frames), save the screen to PATH as PNG
          --bench               time the busiest room (3000 frames unless --frames) and print a line;
                                with --headless, the game logic alone, and generated stress rooms
          --check-levels [FILE...]  validate and solve level files (all shipped levels when none is named)
          --share FILE          print a room's share code (a line of text that carries the room, and
                                its route file when one lies beside it)
          --unshare CODE [-o FILE]  check a share code and write its room to FILE (its route beside it),
                                or print the room when no FILE is named
          --daily [YYYY-MM-DD] [-o FILE]  write that day's daily room file (today in UTC when no day is
                                given) to the standard output, or to FILE
          --daily-year [YYYY-MM-DD]  make the daily rooms of 365 days from that day (today in UTC), check each,
                                and print their bands, the time they took and their look beside the shipped rooms'
          --version             print the game's version
          --save-icon PATH      save the game's icon to PATH (PNG; a Windows icon for .ico, a macOS one for .icns)
          --verbose             show every log line on the console, not only warnings and errors
          -h, --help            show this help

        """;

    /// <summary>
    /// Flags that must have a value. Parse takes the next argument for these before its switch, so
    /// a new flag of this kind needs an entry here as well as a case; without the entry its value
    /// would be null. Flags with an optional value (--edit, --check-levels, the daily pair) stay
    /// out and read ahead themselves.
    /// </summary>
    private static readonly string[] ValueFlags = ["--data-dir", "--cache-dir", "--seed", "--scene", "--level", "--script", "--frames", "--screenshot", "--save-icon", "--share", "--unshare"];

    /// <summary>The options, or the reason the command line is wrong.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Holds the flags as typed, both to refuse repeats and for Conflict to search. "-o" and
        // "-h" never enter it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Help wins wherever it stands, even on a line that is otherwise wrong, and comes back in
        // fresh options with nothing else set.
        foreach (var a in args)
            if (a is "--help" or "-h")
                return (new Options { Help = true }, null);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Words that belong to a flag are consumed in that flag's own step, so whatever
            // arrives here without two dashes is stray, including a "-o" that follows no flag able
            // to take it.
            if (!flag.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument \"{flag}\"");
            if (!seen.Add(flag))
                return Fail($"{flag} is given twice");
            string? value = null;
            if (Array.IndexOf(ValueFlags, flag) >= 0)
            {
                // Only two dashes mark the next flag, so "--seed -5" passes -5 on as the value,
                // while "--seed --bench" is reported as a missing value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    return Fail($"{flag} needs a value");
                value = args[++i];
            }
            switch (flag)
            {
                case "--data-dir": o.DataDir = value; break;
                case "--cache-dir": o.CacheDir = value; break;
                case "--scene": o.Scene = value; break;
                case "--level": o.Level = value; break;
                case "--script": o.Script = value; break;
                case "--screenshot": o.Screenshot = value; break;
                case "--windowed": o.Windowed = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--headless": o.Headless = true; break;
                case "--bench": o.Bench = true; break;
                case "--version": o.Version = true; break;
                case "--save-icon": o.SaveIcon = value; break;
                case "--verbose": o.Verbose = true; break;
                case "--share": o.Share = value; break;
                case "--unshare":
                    o.Unshare = value;
                    // The "-o" is recognised only straight after the code. Since it is not
                    // recorded as a flag, the rule that --unshare stands alone does not refuse it.
                    if (i + 1 < args.Count && args[i + 1] == "-o")
                    {
                        if (i + 2 >= args.Count || args[i + 2].Length == 0 || args[i + 2].StartsWith('-'))
                            return Fail("-o needs a file name");
                        o.UnshareTo = args[i + 2];
                        // Leaves the index on the file name; the loop's own step then moves past
                        // it.
                        i += 2;
                    }
                    break;
                case "--seed":
                    // A minus or plus sign is allowed, spaces are not, and a number beyond the
                    // range of int is refused too.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not \"{value}\"");
                    o.Seed = seed;
                    break;
                case "--frames":
                    // Digits only: 0 passes, "-1" and "+1" do not, so Frames is never negative.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames))
                        return Fail($"--frames needs a whole number of 0 or more, not \"{value}\"");
                    o.Frames = frames;
                    break;
                case "--edit":
                    o.Edit = true;
                    // The file is optional: a following flag or an empty string is left for the
                    // next turn of the loop.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 0)
                        o.EditFile = args[++i];
                    break;
                case "--check-levels":
                    o.CheckLevels = true;
                    // Takes words up to the next flag, so "--check-levels a.level b.level
                    // --data-dir d" lists two files and then reads the folder.
                    while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o.LevelFiles.Add(args[++i]);
                    break;
                case "--daily":
                case "--daily-year":
                    // ReadDaily advances the index through the ref, so the loop resumes after the
                    // last word it took.
                    var daily = ReadDaily(args, ref i, o, flag == "--daily");
                    if (daily != null)
                        return Fail(daily);
                    break;
                default:
                    return Fail($"unknown flag \"{flag}\"");
            }
        }
        var conflict = Conflict(o, seen);
        return conflict != null ? Fail(conflict) : (o, null);
    }

    /// <summary>
    /// Returns the first clash found, or null when the flags go together. The stand-alone flags and
    /// --check-levels settle the matter and return early, so the later checks see only the
    /// remaining runs.
    /// </summary>
    private static string? Conflict(Options o, HashSet<string> seen)
    {
        // When two of these are given, the one earlier in this list is named first: --share with
        // --daily gives "--share cannot be used with --daily".
        foreach (var alone in (string[])["--version", "--save-icon", "--share", "--unshare", "--daily", "--daily-year"])
            if (seen.Contains(alone))
            {
                foreach (var f in seen)
                    if (f != alone)
                        return $"{alone} cannot be used with {f}";
                return null;
            }
        if (o.CheckLevels)
        {
            // --data-dir is let through because the level check opens its Storage on that folder.
            foreach (var f in seen)
                if (f is not ("--check-levels" or "--data-dir"))
                    return $"--check-levels cannot be used with {f}";
            return null;
        }
        if (o.Windowed && o.Fullscreen)
            return "--windowed and --fullscreen cannot be used together";
        if (o.Scene != null && o.Level != null)
            return "--scene and --level cannot be used together";
        // At most one of --scene and --level can be set by now, as the check above refused the
        // pair. With --bench also present, the message names the scene or level.
        if (o.Edit && (o.Scene != null || o.Level != null || o.Bench))
            return $"--edit cannot be used with {(o.Scene != null ? "--scene" : o.Level != null ? "--level" : "--bench")}";
        if (o.Headless)
        {
            foreach (var f in (string[])["--screenshot", "--windowed", "--fullscreen"])
                if (seen.Contains(f))
                    return $"{f} needs the window; it cannot be used with --headless";
            // --bench satisfies this as well, although the message leaves it out.
            if (o.Script == null && o.Frames == null && !o.Bench)
                return "--headless needs --script or --frames";
        }
        if (o.Bench)
        {
            foreach (var f in (string[])["--script", "--screenshot", "--level"])
                if (seen.Contains(f))
                    return $"--bench cannot be used with {f}";
            // A missing --frames is null, not 0, and so passes.
            if (o.Frames == 0)
                return "--bench needs --frames of 1 or more";
        }
        return null;
    }

    // The day and, for --daily, "-o FILE" may follow in either order; anything else that is not a flag is refused.
    private static string? ReadDaily(IReadOnlyList<string> args, ref int i, Options o, bool toFile)
    {
        // One reader serves both flags: toFile is true for --daily, and only then is "-o"
        // understood.
        o.Daily = toFile;
        o.DailyYear = !toFile;
        // Kept now because the index moves on, and the refusal at the end must still name the
        // flag.
        string flag = args[i];
        while (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            string word = args[++i];
            if (toFile && word == "-o")
            {
                // The set of seen flags does not cover "-o", so a repeat is caught here.
                if (o.DailyOutput != null)
                    return "-o is given twice";
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return "-o needs a file name";
                o.DailyOutput = args[++i];
            }
            else if (o.DailyDay == null && DailyRoom.TryParseDay(word, out var day))
                o.DailyDay = day;
            else
                return $"{flag} takes a day written YYYY-MM-DD{(toFile ? " and -o FILE" : "")}, not \"{word}\"";
        }
        // Null means success here; any text is the reason that Parse hands to Fail.
        return null;
    }

    /// <summary>
    /// Drops the half-filled options, so a caller cannot act on a line that was refused.
    /// </summary>
    private static (Options?, string?) Fail(string reason) => (null, reason);
}
