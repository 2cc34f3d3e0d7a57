namespace Slipvault.Engine;

/// <summary>Opens web addresses; only absolute http and https addresses are passed on.</summary>
public sealed class BrowserOpener
{
    private readonly Action<string> open;
    private readonly Log log;

    internal BrowserOpener(Action<string> open, Log log)
    {
        this.open = open;
        this.log = log;
    }

    /// <summary>True if the address was handed to the browser.</summary>
    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        open(address);
        return true;
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && address.IndexOfAny(['\n', '\r', '\0', ' ', '"']) < 0;
}
