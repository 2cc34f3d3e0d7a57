/*
 * Turns the command line's file list, or the shipped folder when that list is empty, into one
 * request and returns the checker's exit code.
 */
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary><c>--check-levels</c>: gathers the files (all shipped levels when none is named) for the checker hook.</summary>
internal static class LevelCheck
{
    public const string ShippedPattern = "*.level";

    public static int Run(Options options, TextWriter output, TextWriter error)
    {
        var storage = new Storage(options.DataDir ?? Storage.DefaultDataFolder());
        var files = new List<LevelFile>();
        foreach (var f in options.LevelFiles)
            files.Add(new LevelFile(f, f));
        if (files.Count == 0)
        {
            var shipped = storage.ListFiles(DesktopHooks.ShippedLevelsFolder, ShippedPattern);
            // Ordinal order keeps the report's lines in the same sequence whatever the file system
            // or culture.
            Array.Sort(shipped, StringComparer.Ordinal);
            foreach (var path in shipped)
                files.Add(new LevelFile(path, "content/levels/" + Path.GetFileName(path)));
            if (files.Count == 0)
            {
                error.WriteLine($"slipvault: no level files in {DesktopHooks.ShippedLevelsFolder}");
                return 1;
            }
        }
        // The hook must be assigned by now, as GameWiring.Wire does; a null one would throw here.
        return DesktopHooks.CheckLevels!(new CheckLevelsRequest(files, storage, output, error));
    }
}
