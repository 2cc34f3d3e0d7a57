#pragma warning disable RS0030 // the one place that starts another program
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// Hands a checked web address to the system browser as one argument, never through a shell. An opener that starts
/// but then reports failure (xdg-open with no browser behind it) is heard when it exits, without waiting for it.
/// </summary>
internal sealed class SystemBrowser
{
    private readonly ConcurrentQueue<string> failures = new();
    private readonly Log? log;

    public SystemBrowser(Log? log) => this.log = log;

    /// <summary>False when no opener could be started.</summary>
    public bool Open(string address)
    {
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows())
            {
                info = new ProcessStartInfo(address) { UseShellExecute = true };
            }
            else
            {
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(address);
            }
            var process = Process.Start(info);
            // On Windows the shell hands the address on and any process is the browser itself, whose exit says nothing.
            if (process != null && !OperatingSystem.IsWindows())
                Watch(process, address);
            else
                process?.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log?.Warning($"The browser could not be opened ({e.Message})");
            return false;
        }
    }

    /// <summary>An address whose opener exited with a failure, if one is waiting; read on the game's thread.</summary>
    public bool TryTakeFailure(out string address) => failures.TryDequeue(out address!);

    // The exit arrives on a worker thread: only the queue is touched there.
    private void Watch(Process process, string address)
    {
        process.Exited += (_, _) =>
        {
            bool failed;
            try
            {
                failed = process.ExitCode != 0;
            }
            catch (InvalidOperationException)
            {
                failed = false;
            }
            process.Dispose();
            if (failed)
                failures.Enqueue(address);
        };
        process.EnableRaisingEvents = true;
    }
}
