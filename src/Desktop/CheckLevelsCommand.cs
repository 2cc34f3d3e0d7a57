using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary><c>--check-levels</c>: gathers the files (all shipped levels when none is named) and hands them to the game's level check.</summary>
internal static class CheckLevelsCommand
{
    public const string ShippedPattern = "*.level";

    /// <summary>Where the shipped level files are copied beside the program.</summary>
    public static string ShippedLevelsFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static int Run(Options options, TextWriter output, TextWriter error)
    {
        var storage = new Storage(options.DataDir ?? UserFolders.OfThisMachine().Data);
        var files = new List<(string Path, string Name)>();
        foreach (var f in options.LevelFiles)
            files.Add((f, f));
        if (files.Count == 0)
        {
            var shipped = storage.ListFiles(ShippedLevelsFolder, ShippedPattern);
            Array.Sort(shipped, StringComparer.Ordinal);
            foreach (var path in shipped)
                files.Add((path, "content/levels/" + Path.GetFileName(path)));
            if (files.Count == 0)
            {
                error.WriteLine($"slipvault: no level files in {ShippedLevelsFolder}");
                return 1;
            }
        }
        return LevelCheck.Run(storage, files, output.WriteLine);
    }
}
