/*
 * Checks which addresses the host's browser opener passes to the backend and how it reports
 * failures, both in its return value and in the log. The test backend records opened addresses and
 * can fail at once or later.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class BrowserOpenerTests
{
    [Theory]
    [InlineData("https://slipvault.example/privacy", true)]
    [InlineData("http://slipvault.example/store?id=1", true)]
    [InlineData("HTTPS://SLIPVAULT.EXAMPLE/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://slipvault.example/file", false)]
    [InlineData("mailto:someone@slipvault.example", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData("https://slipvault.example/a b", false)]
    [InlineData("https://slipvault.example/\"; rm -rf ~", false)]
    public void Only_http_and_https_addresses_reach_the_browser(string address, bool opened)
    {
        using var t = new TestHost();
        Assert.Equal(opened, t.Host.Browser.Open(address));
        // A refused address must not reach the backend at all, and an accepted one arrives exactly
        // as given: the upper-case row is not lower-cased.
        Assert.Equal(opened ? [address] : [], t.Backend.OpenedUrls);
        Assert.Equal(!opened, t.Host.Log.Contains("Refused to open"));
    }

    [Fact]
    public void A_browser_that_does_not_start_or_gives_up_later_is_reported_once()
    {
        using var t = new TestHost();
        t.Backend.BrowserMissing = true;
        Assert.False(t.Host.Browser.Open("https://slipvault.example/a"));
        Assert.True(t.Host.Log.Contains("No browser opened 'https://slipvault.example/a'"));
        // A failure to start is already told by the false return, so it is not queued as a late
        // one too.
        Assert.False(t.Host.Browser.TryTakeLateFailure(out _));

        t.Backend.BrowserMissing = false;
        Assert.True(t.Host.Browser.Open("https://slipvault.example/b"));
        t.Backend.FailBrowserLater("https://slipvault.example/b");
        Assert.True(t.Host.Browser.TryTakeLateFailure(out string late));
        Assert.Equal("https://slipvault.example/b", late);
        Assert.True(t.Host.Log.Contains("The browser could not open 'https://slipvault.example/b'"));
        // Taking a late failure removes it, so a caller that polls hears of it once.
        Assert.False(t.Host.Browser.TryTakeLateFailure(out _));
    }
}
