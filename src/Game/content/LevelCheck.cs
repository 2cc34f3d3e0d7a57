using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Content;

/// <summary>
/// Validates and solves level files, one line each: "FILE: ok, par P, all stars S, enemies N", "FILE: unsolvable", or
/// the file's first error; after a valid file's line, a warning line for each mover whose way crosses the exit.
/// </summary>
public static class LevelCheck
{
    /// <summary>The exit code when every file is valid and solvable.</summary>
    public const int AllPass = 0;

    /// <summary>The exit code when a file is valid but cannot be won.</summary>
    public const int SomeUnsolvable = 1;

    /// <summary>The exit code when a file is missing or broken, as for <c>--level</c>; it wins over an unsolvable one.</summary>
    public const int SomeBroken = 2;

    /// <summary>Checks each file in turn, named by its path; the exit code is the worst file's.</summary>
    public static int Run(Storage storage, IReadOnlyList<string> files, Action<string> writeLine)
    {
        var named = new List<(string, string)>(files.Count);
        foreach (var f in files)
            named.Add((f, f));
        return Run(storage, named, writeLine);
    }

    /// <summary>Checks each file in turn; lines start with its name (such as "content/levels/07.level") instead of its path.</summary>
    public static int Run(Storage storage, IReadOnlyList<(string Path, string Name)> files, Action<string> writeLine)
    {
        var code = AllPass;
        foreach (var (path, name) in files)
        {
            var (line, fileCode, warnings) = Check(storage, path, name);
            writeLine(line);
            foreach (var warning in warnings)
                writeLine(warning.ToString());
            code = Math.Max(code, fileCode);
        }
        return code;
    }

    /// <summary>
    /// The check line of one file, its exit code (only a valid, solvable level passes) and its warnings, which
    /// change no exit code.
    /// </summary>
    public static (string Line, int Code, IReadOnlyList<LevelError> Warnings) Check(Storage storage, string path, string? name = null)
    {
        var file = name ?? path;
        var parsed = LevelParser.Load(storage, path, file);
        if (parsed.Level is not LevelData level)
            return (parsed.Errors[0].ToString(), SomeBroken, []);
        var solution = LevelSolver.Solve(level);
        return (Describe(file, solution), solution.Solvable ? AllPass : SomeUnsolvable, ExitCrossings.Find(level, file));
    }

    public static string Describe(string file, LevelSolution solution)
    {
        file = Printable.Escape(file);
        if (solution.Par is not int par)
            return $"{file}: unsolvable";
        var stars = solution.AllStars is int s ? s.ToString(CultureInfo.InvariantCulture) : "-";
        return $"{file}: ok, par {par}, all stars {stars}, enemies {solution.Enemies}";
    }

    /// <summary>Every <c>levels/*.level</c> file of the content folder, sorted by name.</summary>
    public static IReadOnlyList<string> ShippedLevels(Storage storage, string contentFolder)
    {
        var files = storage.ListFiles(Path.Combine(contentFolder, "levels"), "*.level");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
