namespace Slipvault.Desktop;

/// <summary>The desktops the game is built for; each keeps a program's data and cache in its own places.</summary>
internal enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>What a system tells a program about where the player's folders are; any of it may be missing.</summary>
internal sealed record SystemPlaces(string? Home, string? XdgDataHome = null, string? XdgCacheHome = null, string? AppData = null, string? LocalAppData = null)
{
    /// <summary>The places of the system this program runs on.</summary>
    public static SystemPlaces OfThisMachine() => new(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}

/// <summary>
/// Where the data folder (the save, preferences and log) and the cache folder (the made sounds and atlas) go by
/// default on each system, and where older versions kept the data folder on systems where that place changed.
/// </summary>
internal sealed record UserFolders(string Data, string? Cache, string? OldData)
{
    public static DesktopSystem ThisSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>The folders of this run's system and player.</summary>
    public static UserFolders OfThisMachine() => For(ThisSystem, SystemPlaces.OfThisMachine());

    public static UserFolders For(DesktopSystem system, SystemPlaces places)
    {
        // Every version before this one kept its data where Linux keeps it, on every system.
        // With no home at all it stays the relative name it always was, and opening it says why it cannot be kept.
        string xdgData = Under(places.XdgDataHome, "slipvault") ?? Path.Combine(places.Home ?? "", ".local", "share", "slipvault");
        string? xdgCache = Under(places.XdgCacheHome, "slipvault") ?? Under(places.Home, ".cache", "slipvault");
        return system switch
        {
            DesktopSystem.Windows => new(Under(places.AppData, "Slipvault") ?? xdgData, Under(places.LocalAppData, "Slipvault") ?? xdgCache, xdgData),
            DesktopSystem.MacOS => new(
                Under(places.Home, "Library", "Application Support", "Slipvault") ?? xdgData,
                Under(places.Home, "Library", "Caches", "Slipvault") ?? xdgCache,
                xdgData),
            _ => new(xdgData, xdgCache, null),
        };
    }

    /// <summary>A folder under a base the system gave, or null when it gave none that is a full path.</summary>
    private static string? Under(string? root, params string[] names) =>
        string.IsNullOrWhiteSpace(root) || !Path.IsPathRooted(root) ? null : Path.Combine([root, .. names]);
}
