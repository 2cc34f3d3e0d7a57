using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>A level file for <c>--check-levels</c>: where it is, and how its lines name it.</summary>
public sealed record LevelFile(string Path, string Name);

/// <summary>What <c>--check-levels</c> hands its checker: the files (all shipped levels when none was named) and where to write.</summary>
public sealed record CheckLevelsRequest(IReadOnlyList<LevelFile> Files, Storage Storage, TextWriter Output, TextWriter Error);

/// <summary>
/// The points where the game's content plugs into the program. Assign them once at start-up, for example
/// from a <c>[ModuleInitializer]</c> in this project, so tests and the executable see the same wiring.
/// </summary>
public static class DesktopHooks
{
    /// <summary>
    /// <c>--level FILE</c>: called after the game is installed in the host and before the first frame.
    /// It sets up and loads the level's scene and returns null, or returns the message naming the file,
    /// line and reason, which the program prints before exiting with code 2. Null: the flag is not available.
    /// </summary>
    public static Func<GameHost, string, string?>? PlayLevel;

    /// <summary>
    /// <c>--check-levels [FILE...]</c>: prints one line per file and returns the exit code
    /// (non-zero if any file has an error or is unsolvable). Null: the flag is not available.
    /// </summary>
    public static Func<CheckLevelsRequest, int>? CheckLevels;

    /// <summary><c>--bench</c>: loads the scene the bench times (unless <c>--scene</c> names one).</summary>
    public static Action<GameHost> BenchScene = DefaultBenchScene;

    /// <summary>Where the shipped level files are copied beside the program.</summary>
    public static string ShippedLevelsFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    internal static void DefaultBenchScene(GameHost host) => host.Scenes.LoadScene(SceneList.StartScene);
}
