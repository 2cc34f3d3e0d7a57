using System.Diagnostics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>
/// Kills in the middle of saves: a child process saves the game and the preferences in a loop, saying each save
/// it finished; it is killed at a random moment. The files left must read back whole and hold at least the last
/// save it finished: no unreadable file, no lost save.
/// </summary>
public static class KillAttack
{
    public const string ChildFlag = "--save-loop";

    public static AttackReport Run(string root, int cases, int seed)
    {
        var report = new AttackReport("kills in the middle of saves");
        var random = new Random(seed);
        for (int n = 0; n < cases; n++)
        {
            report.Cases++;
            var dir = GameRun.FreshFolder(root, "kill-case");
            try
            {
                long finished = RunAndKill(dir, random.Next(5, 400));
                var host = GameRun.Start(dir);
                bool damaged = host.Log.Lines.Any(l => l.Level >= LogLevel.Warning);
                long coin = (long)GameServices.Host.State.coin;
                int pref = host.Prefs.GetInt("attack.saved", -1);
                if (damaged)
                    report.Fail($"case {n}: a file left by the kill does not read: {string.Join(" | ", host.Log.Lines.Select(l => l.Line))}");
                else if (coin < finished || pref < finished)
                    report.Fail($"case {n}: lost a save: finished {finished}, the files hold {coin} and {pref}");
                else
                    report.Count(finished == 0 ? "killed before the first save ended" : "whole, nothing lost");
            }
            catch (Exception e)
            {
                report.Fail($"case {n}: {e.GetType().Name}: {e.Message}");
            }
        }
        return report;
    }

    /// <summary>Starts the saving child, kills it after the delay, and gives the last save it said it finished.</summary>
    private static long RunAndKill(string dir, int delayMs)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            info.ArgumentList.Add(typeof(KillAttack).Assembly.Location);
        info.ArgumentList.Add(ChildFlag);
        // A killed runtime leaves its diagnostics socket behind in TMPDIR; with none made, a kill leaves nothing.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        info.ArgumentList.Add(dir);
        using var child = Process.Start(info)!;
        long last = 0;
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (line == "ready")
                    continue;
                if (long.TryParse(line, out long saved))
                    Volatile.Write(ref last, saved);
            }
        });
        // The clock starts at the child's first save, so every kill lands among saves rather than in the start-up.
        var waited = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && !child.HasExited && waited.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(1);
        Thread.Sleep(delayMs);
        long seen = Volatile.Read(ref last);
        child.Kill();
        child.WaitForExit();
        reading.Wait();
        return Math.Max(seen, Volatile.Read(ref last));
    }

    /// <summary>The child: saves the game and the preferences with a rising number, writing each finished one.</summary>
    public static int SaveLoop(string dir)
    {
        GameRun.Start(dir);
        var prefs = GameServices.Prefs;
        var output = Console.Out;
        for (long i = 1; ; i++)
        {
            GameServices.Host.State.coin = i;
            prefs.SetInt("attack.saved", (int)i);
            GameServices.Host.State.Kept.control!.Save();
            output.WriteLine(i);
            output.Flush();
        }
    }
}
