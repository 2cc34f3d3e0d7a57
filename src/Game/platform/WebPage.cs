using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>Opens a page of the game in the browser; when there is no page to open or no browser opens, the notice says so.</summary>
internal static class WebPage
{
    /// <summary>True if a browser took the address. <paramref name="whatFor"/> names the page in the notice ("store page").</summary>
    public static bool Open(GameHost host, string address, string whatFor)
    {
        if (address.Length > 0 && host.Browser.Open(address))
            return true;
        var notice = host.FindObjectOfType<BrowserNotice>();
        if (notice != null)
            notice.Show(address, whatFor);
        else
            host.Log.Warning("No notice to say that the " + whatFor + " did not open");
        return false;
    }
}
