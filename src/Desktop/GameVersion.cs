using System.Reflection;

namespace Slipvault.Desktop;

/// <summary>The game's version, as the build stamped it on the program (Directory.Build.props sets it once).</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
