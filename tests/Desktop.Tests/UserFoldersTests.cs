using Slipvault.Desktop;

namespace Slipvault.Desktop.Tests;

public sealed class UserFoldersTests
{
    [Theory]
    // system, home, XDG data, XDG cache, %APPDATA%, %LOCALAPPDATA%: the data folder, the cache, the old data folder
    [InlineData("Linux", "/home/p", null, null, null, null, "/home/p/.local/share/slipvault", "/home/p/.cache/slipvault", null)]
    [InlineData("Linux", "/home/p", "/xdg/data", "/xdg/cache", null, null, "/xdg/data/slipvault", "/xdg/cache/slipvault", null)]
    [InlineData("Linux", "/home/p", "relative", " ", null, null, "/home/p/.local/share/slipvault", "/home/p/.cache/slipvault", null)]
    [InlineData("Windows", "/U/p", null, null, "/U/p/AppData/Roaming", "/U/p/AppData/Local", "/U/p/AppData/Roaming/Slipvault", "/U/p/AppData/Local/Slipvault", "/U/p/.local/share/slipvault")]
    [InlineData("Windows", "/U/p", "/xdg/data", null, "/U/p/AppData/Roaming", "/U/p/AppData/Local", "/U/p/AppData/Roaming/Slipvault", "/U/p/AppData/Local/Slipvault", "/xdg/data/slipvault")]
    // A system that names no application folders keeps the game where it always was: the old place is the new one.
    [InlineData("Windows", "/U/p", null, null, "", "", "/U/p/.local/share/slipvault", "/U/p/.cache/slipvault", "/U/p/.local/share/slipvault")]
    [InlineData("MacOS", "/U/p", null, null, null, null, "/U/p/Library/Application Support/Slipvault", "/U/p/Library/Caches/Slipvault", "/U/p/.local/share/slipvault")]
    [InlineData("MacOS", "/U/p", "/xdg/data", "/xdg/cache", null, null, "/U/p/Library/Application Support/Slipvault", "/U/p/Library/Caches/Slipvault", "/xdg/data/slipvault")]
    public void Each_system_keeps_the_data_and_the_cache_in_its_own_place_and_names_where_older_versions_kept_the_data(
        string system, string home, string? xdgData, string? xdgCache, string? appData, string? localAppData, string data, string cache, string? oldData)
    {
        var places = new SystemPlaces(home, xdgData, xdgCache, appData, localAppData);

        Assert.Equal(new UserFolders(data, cache, oldData), UserFolders.For(Enum.Parse<DesktopSystem>(system), places));
    }
}
