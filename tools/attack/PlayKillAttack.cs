using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>
/// Kills across play: the real program plays a stretch of purchases, chest rolls, gifts, box claims, adverts or a
/// reset from a script and is killed at a random moment. Each step played whole and quit gives a whole state; what
/// a start reads after the kill must be one of those (nothing paid without its price, no price without its goods),
/// must hold every step settled at once that the kill came after, and a second start must read it the same
/// (nothing paid again by starting).
/// </summary>
public static class PlayKillAttack
{
    public static AttackReport Run(string root, int cases, int seed)
    {
        var report = new AttackReport("kills across play");
        var scenarios = PlayScenarios.All;
        int perScenario = Math.Max(1, cases / scenarios.Length);
        var random = new Random(seed);
        foreach (var scenario in scenarios)
        {
            var seedDir = GameRun.FreshFolder(root, "play-" + scenario.Name);
            var references = References(report, scenario, seedDir, seed, out double playMs);
            if (references == null)
                continue;
            var delays = Enumerable.Range(0, perScenario).Select(_ => random.Next(0, (int)playMs + 1)).ToArray();
            Parallel.For(0, perScenario, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, n =>
                KillCase(report, scenario, seedDir, references, n, delays[n], seed));
            Directory.Delete(seedDir, recursive: true);
        }
        return report;
    }

    /// <summary>The whole states: the folder as it starts, then after each step played and quit.</summary>
    private static string[]? References(AttackReport report, PlayScenario scenario, string seedDir, int seed, out double playMs)
    {
        playMs = 0;
        MakeSeed(scenario, seedDir, seed);
        var states = new string[scenario.Steps.Length + 1];
        for (int k = 0; k <= scenario.Steps.Length; k++)
        {
            var dir = CopyOf(seedDir, "-ref");
            var run = ProgramProcess.Run(dir, Script(scenario, k), seed);
            if (k == scenario.Steps.Length)
                playMs = run.PlayMs;
            if (run.ExitCode != 0)
            {
                lock (report)
                    report.Fail($"{scenario.Name}: step {k} cannot be played: {run.Errors.Trim()}");
                return null;
            }
            var (state, error) = StoredSnapshot.Read(dir, seed);
            Directory.Delete(dir, recursive: true);
            if (state == null)
            {
                lock (report)
                    report.Fail($"{scenario.Name}: after step {k}: {error}");
                return null;
            }
            if (k > 0 && state == states[k - 1])
            {
                lock (report)
                    report.Fail($"{scenario.Name}: step {k} ({string.Join("; ", scenario.Steps[k - 1])}) changes nothing stored");
                return null;
            }
            states[k] = state;
        }
        return states;
    }

    private static void KillCase(AttackReport report, PlayScenario scenario, string seedDir, string[] references, int n, int delayMs, int seed)
    {
        var dir = CopyOf(seedDir, $"-kill{n}");
        try
        {
            var run = ProgramProcess.Start(dir, Script(scenario, scenario.Steps.Length), seed, delayMs);
            int marks = run.Output.Split('\n').Count(l => l.StartsWith(StoredSnapshot.StateLinePrefix, StringComparison.Ordinal)) - 1;
            int settled = SettledSteps(scenario, marks);
            var (first, error) = StoredSnapshot.Read(dir, seed);
            var (second, _) = StoredSnapshot.Read(dir, seed);
            string what = $"{scenario.Name}, killed after {delayMs} ms";
            int whole = first == null ? -1 : Array.IndexOf(references, first);
            lock (report)
            {
                report.Cases++;
                // A run the kill did not end must have ended well: a crash in play is a fault even if the files hold.
                if (!run.Killed && run.ExitCode != 0)
                    report.Fail($"{what}: the program failed before the kill (exit {run.ExitCode}): {run.Errors.Trim()}");
                else if (first == null)
                    report.Fail($"{what}: {error}");
                else if (whole < 0)
                    report.Fail($"{what}: the start reads a state no whole step leaves: {StoredSnapshot.Difference(first, Nearest(references, first))}");
                else if (whole < settled)
                    report.Fail($"{what}: step {settled} was settled before the kill, the start reads the state of step {whole}");
                else if (second != first)
                    report.Fail($"{what}: a second start reads another state: {StoredSnapshot.Difference(second ?? "", first)}");
                else
                    report.Count(whole == 0 ? "whole, nothing done" : whole == scenario.Steps.Length ? "whole, every step done" : "whole, some steps done");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The script of the first <paramref name="steps"/> steps: a "state" line once the home page is up opens it, and each mark is one.</summary>
    private static string Script(PlayScenario scenario, int steps)
    {
        var lines = new List<string> { "wait 1", "state" };
        for (int k = 0; k < steps; k++)
            lines.AddRange(scenario.Steps[k].Select(l => l == PlayScenario.Mark ? "state" : l));
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>How many steps a kill must leave done, given the marks the program printed before it.</summary>
    private static int SettledSteps(PlayScenario scenario, int marks)
    {
        int settled = 0, seen = 0;
        for (int k = 0; k < scenario.Steps.Length && seen < marks; k++)
        {
            if (Array.IndexOf(scenario.Steps[k], PlayScenario.Mark) >= 0)
            {
                seen++;
                settled = k + 1;
            }
        }
        return settled;
    }

    /// <summary>An empty data folder taken past the first start (consent and name done), then the scenario's own state saved.</summary>
    private static void MakeSeed(PlayScenario scenario, string dir, int seed)
    {
        ProgramProcess.Run(dir, "key Enter\nkey Enter\nwait 1\n", seed);
        var host = GameRun.Start(dir);
        scenario.Setup(host.Prefs);
        GameServices.Host.State.Kept.control!.Save();
        host.Prefs.Flush();
    }

    /// <summary>A fresh copy of the seed folder beside it, its name the seed's with <paramref name="suffix"/>.</summary>
    private static string CopyOf(string from, string suffix)
    {
        var to = GameRun.FreshFolder(Path.GetDirectoryName(from)!, Path.GetFileName(from) + suffix);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }

    private static string Nearest(string[] references, string got)
    {
        var words = got.Split(' ').ToHashSet();
        return references.OrderByDescending(r => r.Split(' ').Count(words.Contains)).First();
    }
}
