using System.Text.RegularExpressions;

namespace Slipvault.Desktop.Tests;

/// <summary>Files of the repository the tests read as they are: the build's version, the release and CI scripts.</summary>
internal static class RepoFiles
{
    /// <summary>The repository's root: the first folder above the tests that holds Slipvault.sln.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Slipvault.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No Slipvault.sln above " + AppContext.BaseDirectory);
    }

    public static string PathOf(string relative) => Path.Combine(Root(), relative);

    /// <summary>The one version the build sets, read from Directory.Build.props.</summary>
    public static string BuildVersion()
    {
        var props = File.ReadAllText(PathOf("Directory.Build.props"));
        var match = Regex.Match(props, @"<Version>\s*([^<\s]+)\s*</Version>");
        Assert.True(match.Success, "Directory.Build.props sets no <Version>");
        return match.Groups[1].Value;
    }
}
