using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Where the made sounds and the packed atlas are kept between runs.</summary>
internal static class CacheFolder
{
    /// <summary>The folder given, else this system's cache folder for the game (see <see cref="UserFolders"/>); null when there is no home to keep it in.</summary>
    public static string? Choose(string? given) => string.IsNullOrEmpty(given) ? UserFolders.OfThisMachine().Cache : given;

    /// <summary>The choice on Linux: the folder given, else $XDG_CACHE_HOME/slipvault, else ~/.cache/slipvault.</summary>
    internal static string? Choose(string? given, string? xdgCacheHome, string? home) =>
        string.IsNullOrEmpty(given) ? UserFolders.For(DesktopSystem.Linux, new SystemPlaces(home, XdgCacheHome: xdgCacheHome)).Cache : given;

    /// <summary>The cache of this run, for this build of the game; null keeps everything in memory.</summary>
    public static MadeCache? Open(string? given, Log log)
    {
        var folder = Choose(given);
        if (folder == null)
            return null;
        try
        {
            return new MadeCache(folder, MadeCache.GameKey, log);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Info($"The cache folder {folder} cannot be used ({e.Message}): sounds and pictures are made at every start");
            return null;
        }
    }
}
