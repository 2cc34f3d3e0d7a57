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

    // The engine's and the game's lists of namespaces are written once, in their own projects, and linked
    // into every other project that reaches them.
    private static readonly string[] EngineUsers = ["tests/Engine.Tests/Slipvault.Engine.Tests.csproj"];

    private static readonly string[] GameUsers =
    [
        "src/Desktop/Slipvault.Desktop.csproj", "tests/Game.Tests/Slipvault.Game.Tests.csproj",
        "tests/Desktop.Tests/Slipvault.Desktop.Tests.csproj", "tools/attack/Attack.csproj",
    ];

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
        foreach (var (list, users, namespaces) in new[] { ("src/Engine", EngineUsers, engine), ("src/Game", GameUsers, game) })
        {
            var listed = GlobalUsingLine().Matches(RepoFiles.Read(list + "/GlobalUsings.cs")).Select(m => m.Groups[1].Value).ToHashSet();
            missing.AddRange(namespaces.Where(n => !listed.Contains(n)).Order(StringComparer.Ordinal).Select(n => $"{list}/GlobalUsings.cs lacks {n}"));
            foreach (var project in users)
            {
                var linked = $"{Path.GetRelativePath(Path.GetDirectoryName(project)!, list).Replace('\\', '/')}/GlobalUsings.cs";
                if (!RepoFiles.Read(project).Contains($"<Compile Include=\"{linked}\" Link=\"GlobalUsings.cs\" />", StringComparison.Ordinal))
                    missing.Add($"{project} does not link {list}/GlobalUsings.cs");
            }
        }
        Assert.Empty(missing);
    }
}
