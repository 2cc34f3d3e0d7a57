namespace Slipvault.Engine.Services;

/// <summary>
/// Opens web addresses; only absolute http and https addresses are passed on. Says whether a browser started, and
/// hands on, one at a time, the addresses a browser said later that it could not open.
/// </summary>
public sealed class BrowserOpener
{
    private readonly IBackend backend;
    private readonly Log log;

    internal BrowserOpener(IBackend backend, Log log)
    {
        this.backend = backend;
        this.log = log;
    }

    /// <summary>True if the address was handed to a browser that started.</summary>
    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        if (backend.OpenUrl(address))
            return true;
        log.Warning($"No browser opened '{address}'");
        return false;
    }

    /// <summary>An address a browser failed to open after it had started, if one is waiting.</summary>
    public bool TryTakeLateFailure(out string address)
    {
        if (!backend.TryTakeBrowserFailure(out address))
            return false;
        log.Warning($"The browser could not open '{address}'");
        return true;
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && address.IndexOfAny(['\n', '\r', '\0', ' ', '"']) < 0;
}
