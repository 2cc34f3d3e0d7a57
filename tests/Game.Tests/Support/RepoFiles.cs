namespace Slipvault.Game.Tests;

/// <summary>The repository's own source files, found by walking up from the test's folder to the solution.</summary>
public static class RepoFiles
{
    public static string Root { get; } = FindRoot();

    /// <summary>Every C# source file under the folder, relative to the root with forward slashes, build output left out.</summary>
    public static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/"))
            .Order(StringComparer.Ordinal);

    public static string Read(string relative) => File.ReadAllText(Path.Combine(Root, relative));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Slipvault.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The solution folder was not found above " + AppContext.BaseDirectory);
    }
}
