/*
 * Starts the desktop's own opener for an address without waiting for it; a failed launch becomes a
 * log warning, not an error for the caller.
 */
#pragma warning disable RS0030 // the one place that starts another program
using System.ComponentModel;
using System.Diagnostics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>Hands a checked web address to the system browser as one argument, never through a shell.</summary>
internal static class SystemBrowser
{
    public static void Open(string address, Log? log)
    {
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows())
            {
                // An address is no executable, so only shell execution finds the program
                // registered for its scheme.
                info = new ProcessStartInfo(address) { UseShellExecute = true };
            }
            else
            {
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(address);
            }
            // Null when no new process started; disposing frees our handle and leaves the browser
            // running.
            Process.Start(info)?.Dispose();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log?.Warning($"The browser could not be opened ({e.Message})");
        }
    }
}
