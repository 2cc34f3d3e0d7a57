/*
 * Checks which addresses the host hands on to the browser, using a backend that records them
 * instead.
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
        // The three results must agree: an accepted address returns true, is recorded exactly as
        // given, capitals included, and logs no refusal; a refused one returns false, records
        // nothing and is logged.
        Assert.Equal(opened, t.Host.Browser.Open(address));
        Assert.Equal(opened ? [address] : [], t.Backend.OpenedUrls);
        Assert.Equal(!opened, t.Host.Log.Contains("Refused to open"));
    }
}
