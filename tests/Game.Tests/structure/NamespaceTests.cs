using System.Text.RegularExpressions;

namespace Slipvault.Game.Tests;

/// <summary>Each source file's namespace is its folder, and every project that reaches the game brings every namespace into reach.</summary>
public partial class NamespaceTests
{
    // Folders whose namespace is their parent's: each hazard's folder holds a class of the folder's
    // name (Door, Saw), and so do the settings menu and the worlds, which a namespace of that name would hide.
    private static readonly (string Folder, string Namespace)[] FoldedIntoParent =
    [
        ("src/Game/hazards/", "Slipvault.Game.Hazards"),
        ("src/Game/menus/settings/", "Slipvault.Game.Menus"),
        ("src/Game/worlds/", "Slipvault.Game"),
        ("src/Engine/Storage/", "Slipvault.Engine"),
    ];

    private static readonly string[] EngineUsers = ["src/Engine", "tests/Engine.Tests"];

    private static readonly string[] GameUsers = ["src/Game", "src/Desktop", "tests/Game.Tests", "tests/Desktop.Tests", "tools/attack"];

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^global using\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GlobalUsingLine();

    /// <summary>The namespace a file in the folder belongs in: its folders in PascalCase below the project's own.</summary>
    public static string Expected(string file)
    {
        foreach (var (folder, ns) in FoldedIntoParent)
        {
            if (file.StartsWith(folder, StringComparison.Ordinal))
                return ns;
        }
        var parts = file.Split('/');
        var names = new List<string> { "Slipvault", parts[1] };
        for (var i = 2; i < parts.Length - 1; i++)
            names.Add(char.ToUpperInvariant(parts[i][0]) + parts[i][1..]);
        return string.Join('.', names);
    }

    private static IEnumerable<string> CodeFiles(string folder) =>
        RepoFiles.Sources(folder).Where(f => !f.EndsWith("/GlobalUsings.cs", StringComparison.Ordinal));

    private static string? DeclaredNamespace(string file)
    {
        var match = NamespaceLine().Match(RepoFiles.Read(file));
        return match.Success ? match.Groups[1].Value : null;
    }

    [Theory]
    [InlineData("src/Game/GameSetup.cs", "Slipvault.Game")]
    [InlineData("src/Game/lives/Health.cs", "Slipvault.Game.Lives")]
    [InlineData("src/Game/scenes/level/AbilityBar.cs", "Slipvault.Game.Scenes.Level")]
    [InlineData("src/Game/hazards/bat/BatBuilder.cs", "Slipvault.Game.Hazards")]
    [InlineData("src/Game/menus/settings/Settings.cs", "Slipvault.Game.Menus")]
    [InlineData("src/Game/menus/front/HazardList.cs", "Slipvault.Game.Menus.Front")]
    [InlineData("src/Engine/Timing/GameTime.cs", "Slipvault.Engine.Timing")]
    [InlineData("src/Engine/Storage/Storage.cs", "Slipvault.Engine")]
    public void A_file_belongs_in_its_folders_namespace(string file, string expected) =>
        Assert.Equal(expected, Expected(file));

    [Theory]
    [InlineData("src/Game")]
    [InlineData("src/Engine")]
    public void Every_file_declares_its_folders_namespace(string project)
    {
        var wrong = CodeFiles(project)
            .Select(f => (File: f, Declared: DeclaredNamespace(f), Expected: Expected(f)))
            .Where(f => f.Declared != f.Expected)
            .Select(f => $"{f.File}: namespace {f.Declared ?? "(none)"}, expected {f.Expected}")
            .ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_project_that_uses_the_game_reaches_every_namespace()
    {
        var engine = CodeFiles("src/Engine").Select(Expected).ToHashSet();
        var game = CodeFiles("src/Game").Select(Expected).Concat(engine).ToHashSet();
        var missing = new List<string>();
        foreach (var (projects, namespaces) in new[] { (EngineUsers, engine), (GameUsers, game) })
        {
            foreach (var project in projects)
            {
                var listed = GlobalUsingLine().Matches(RepoFiles.Read(project + "/GlobalUsings.cs")).Select(m => m.Groups[1].Value).ToHashSet();
                missing.AddRange(namespaces.Where(n => !listed.Contains(n)).Order(StringComparer.Ordinal).Select(n => $"{project}/GlobalUsings.cs lacks {n}"));
            }
        }
        Assert.Empty(missing);
    }
}
