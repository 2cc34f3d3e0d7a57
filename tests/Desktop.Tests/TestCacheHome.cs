using System.Runtime.CompilerServices;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// Every run of the program in these tests, in this process or started from it, keeps its made sounds and
/// pictures in a folder of the tests' own, never in the player's cache; it is removed when the tests end.
/// </summary>
internal static class TestCacheHome
{
    public static readonly string Dir = Path.Combine(Path.GetTempPath(), "slipvault-cache-" + Guid.NewGuid().ToString("N"));

#pragma warning disable CA2255 // the tests' own start: before any test runs the program
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Dir);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(Dir))
                    Directory.Delete(Dir, recursive: true);
            }
            catch (IOException)
            {
            }
        };
    }
}
