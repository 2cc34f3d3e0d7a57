/*
 * Checks the borders between engine, game and desktop from two sides. Some tests read the
 * repository's own text through RepoFiles (sources, project settings, the ban list), so they judge
 * what is written there and not what a build made of it. The others use reflection on the loaded
 * assemblies, for the references they carry and for the public members of GameHost. The tests keep
 * no state between them, so their order does not matter.
 */
using System.Reflection;
using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>The walls between engine, game and desktop hold: the build refuses the runtime's globals, and the game never sees the backend.</summary>
public class BoundaryTests
{
    // The files that may lift the ban, each for the one thing it exists to do.
    private static readonly string[] MayLiftBan = ["src/Engine/Storage/", "src/Desktop/Window/SystemBrowser.cs"];

    [Fact]
    public void Only_the_storage_files_and_the_browser_opener_lift_the_ban()
    {
        var lifting = RepoFiles.Sources("src")
            .Where(f => RepoFiles.Read(f).Contains("RS0030"))
            .Where(f => !MayLiftBan.Any(f.StartsWith))
            .ToList();
        Assert.Empty(lifting);
        // The opener must still carry the mark, or its exemption would outlive its need.
        Assert.Contains("src/Desktop/Window/SystemBrowser.cs", RepoFiles.Sources("src").Where(f => RepoFiles.Read(f).Contains("RS0030")));
    }

    [Theory]
    [InlineData("Directory.Build.props")]
    [InlineData("src/Engine/Slipvault.Engine.csproj")]
    [InlineData("src/Game/Slipvault.Game.csproj")]
    [InlineData("src/Desktop/Slipvault.Desktop.csproj")]
    [InlineData(".editorconfig")]
    public void No_project_setting_switches_the_ban_off(string file) =>
        Assert.DoesNotContain("RS0030", RepoFiles.Read(file));

    [Fact]
    public void Engine_and_game_share_one_ban_list()
    {
        var props = RepoFiles.Read("Directory.Build.props");
        // The props file has to name the shared list and both projects; the two checks on disk
        // below then make sure neither project keeps a list of its own.
        Assert.Contains("src/BannedSymbols.txt", props);
        Assert.Contains("'Slipvault.Engine'", props);
        Assert.Contains("'Slipvault.Game'", props);
        Assert.False(File.Exists(Path.Combine(RepoFiles.Root, "src/Engine/BannedSymbols.txt")));
        Assert.False(File.Exists(Path.Combine(RepoFiles.Root, "src/Game/BannedSymbols.txt")));
    }

    [Theory]
    [InlineData("P:System.DateTime.Now")]
    [InlineData("P:System.DateTime.UtcNow")]
    [InlineData("P:System.DateTime.Today")]
    [InlineData("P:System.TimeProvider.System")]
    [InlineData("P:System.Environment.TickCount")]
    [InlineData("P:System.Environment.TickCount64")]
    [InlineData("T:System.Diagnostics.Stopwatch")]
    [InlineData("M:System.Random.#ctor")]
    [InlineData("T:System.Console")]
    [InlineData("M:System.Threading.Thread.Sleep(System.Int32)")]
    [InlineData("M:System.Threading.Tasks.Task.Delay(System.Int32)")]
    [InlineData("M:System.Threading.Tasks.Task.Delay(System.TimeSpan)")]
    [InlineData("T:System.Diagnostics.Process")]
    [InlineData("T:System.IO.File")]
    [InlineData("T:System.IO.Directory")]
    public void The_ban_list_refuses(string symbol)
    {
        // Each line is cut at its first semicolon and trimmed, which also drops a carriage return.
        // The match is on the whole symbol, so a TickCount64 line does not satisfy TickCount.
        var lines = RepoFiles.Read("src/BannedSymbols.txt").Split('\n').Select(l => l.Split(';')[0].Trim());
        Assert.Contains(symbol, lines);
    }

    [Theory]
    [InlineData(typeof(GameHost))]
    [InlineData(typeof(GameSetup))]
    public void Engine_and_game_reference_no_raylib_assembly(Type inAssembly)
    {
        var names = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        // An empty list would let the next check pass without testing anything.
        Assert.NotEmpty(names);
        Assert.DoesNotContain(names, n => n.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_host_gives_the_game_no_way_to_the_backend()
    {
        // A type that implements IBackend counts too, not just the interface. A property of such a
        // type is reported twice, by its name and by its get_ method.
        var leaks = typeof(GameHost).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(m => m switch
            {
                PropertyInfo p => typeof(IBackend).IsAssignableFrom(p.PropertyType),
                FieldInfo f => typeof(IBackend).IsAssignableFrom(f.FieldType),
                MethodInfo mi => typeof(IBackend).IsAssignableFrom(mi.ReturnType),
                _ => false,
            })
            .Select(m => m.Name)
            .ToList();
        Assert.Empty(leaks);
    }
}
