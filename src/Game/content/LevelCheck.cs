using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Validates and solves level files, one line each: "FILE: ok, par P, all stars S, enemies N", "FILE: unsolvable", or the file's first error.</summary>
public static class LevelCheck
{
    /// <summary>Checks each file in turn, named by its path; 0 when every one is valid and solvable, 1 otherwise.</summary>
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
        var failed = 0;
        foreach (var (path, name) in files)
        {
            var (line, ok) = Check(storage, path, name);
            writeLine(line);
            if (!ok)
                failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The check line of one file and whether it passed: only a valid, solvable level passes.</summary>
    public static (string Line, bool Ok) Check(Storage storage, string path, string? name = null)
    {
        var file = name ?? path;
        var parsed = LevelParser.Load(storage, path, file);
        if (parsed.Level is not LevelData level)
            return (parsed.Errors[0].ToString(), false);
        var solution = LevelSolver.Solve(level);
        return (Describe(file, solution), solution.Solvable);
    }

    public static string Describe(string file, LevelSolution solution)
    {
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
