using System.Diagnostics;
using System.Globalization;

namespace Slipvault.Attack;

/// <summary>
/// The real program, headless on a data folder with a script, as a separate process: run to its end, or killed
/// at a moment after its script began.
/// </summary>
public static class ProgramProcess
{
    /// <summary>The program built beside the attack by tools/attack.sh.</summary>
    public static string ProgramPath { get; set; } = Path.GetFullPath(Path.Combine("src", "Desktop", "bin", "Release", "net10.0", "slipvault.dll"));

    /// <summary>How the run ended; <paramref name="PlayMs"/> is the time from its first line of output to its end.</summary>
    public sealed record Outcome(int ExitCode, bool Killed, string Output, string Errors, double PlayMs);

    public static Outcome Run(string dataDir, string script, int seed) => Start(dataDir, script, seed, killAfterMs: null);

    /// <summary>
    /// Starts the script and kills the process <paramref name="killAfterMs"/> milliseconds after its first line of
    /// output (the script's opening "state"), so the kill lands in play rather than in the start-up.
    /// </summary>
    public static Outcome Start(string dataDir, string script, int seed, int? killAfterMs)
    {
        var scriptPath = Path.Combine(Path.GetDirectoryName(dataDir)!, Path.GetFileName(dataDir) + ".script");
        File.WriteAllText(scriptPath, script);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ProgramPath);
        foreach (var arg in new[] { "--headless", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--script", scriptPath })
            info.ArgumentList.Add(arg);
        // A killed runtime leaves its diagnostics socket behind in TMPDIR; with none made, a kill leaves nothing.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var child = Process.Start(info)!;
        var output = new System.Text.StringBuilder();
        var firstLine = new ManualResetEventSlim();
        var sinceFirstLine = new Stopwatch();
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                lock (output)
                    output.AppendLine(line);
                if (!firstLine.IsSet)
                    sinceFirstLine.Start();
                firstLine.Set();
            }
            firstLine.Set();
        });
        var errors = child.StandardError.ReadToEndAsync();
        bool killed = false;
        if (killAfterMs is int delay)
        {
            firstLine.Wait(TimeSpan.FromSeconds(60));
            if (!child.WaitForExit(delay))
            {
                child.Kill();
                killed = true;
            }
        }
        if (!child.WaitForExit(120_000))
        {
            child.Kill();
            killed = true;
        }
        child.WaitForExit();
        double playMs = sinceFirstLine.Elapsed.TotalMilliseconds;
        reading.Wait();
        File.Delete(scriptPath);
        lock (output)
            return new Outcome(child.ExitCode, killed, output.ToString(), errors.Result, playMs);
    }
}
