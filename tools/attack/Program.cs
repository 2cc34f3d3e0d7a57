using System.Diagnostics;
using System.Globalization;

namespace Slipvault.Attack;

/// <summary>
/// Runs the attack figures on the game and prints one line per attack. Exit 0 when nothing failed.
/// <c>--quick</c> runs a tenth of each; <c>--only NAME</c> runs one attack (saves, prefs, levels, kills, play, input);
/// <c>--frames N</c> gives the input attack N frames.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == KillAttack.ChildFlag)
            return KillAttack.SaveLoop(args[1]);
        bool quick = args.Contains("--quick");
        int at = Array.IndexOf(args, "--only");
        string? only = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        int seed = 20261224;
        var root = Path.Combine(Path.GetTempPath(), "slipvault-attack-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(root);
        int Scale(int n) => quick ? Math.Max(1, n / 10) : n;
        // A longer input run: --frames N random frames in place of the million.
        int framesAt = Array.IndexOf(args, "--frames");
        int inputFrames = framesAt >= 0 && framesAt + 1 < args.Length ? int.Parse(args[framesAt + 1], CultureInfo.InvariantCulture) : Scale(1_000_000);
        var attacks = new (string Name, Func<AttackReport> Run)[]
        {
            ("saves", () => SaveAttack.Run(root, Scale(10_000), seed)),
            ("prefs", () => PrefsAttack.Run(root, Scale(1_000), seed)),
            ("levels", () => LevelAttack.Run(root, Scale(2_000), seed)),
            ("kills", () => KillAttack.Run(root, Scale(500), seed)),
            ("play", () => PlayKillAttack.Run(root, Scale(360), seed)),
            ("input", () => InputAttack.Run(root, inputFrames, seed)),
        };
        bool passed = true;
        try
        {
            foreach (var (name, run) in attacks)
            {
                if (only != null && only != name)
                    continue;
                var clock = Stopwatch.StartNew();
                var report = run();
                Console.WriteLine($"{report} ({clock.Elapsed.TotalSeconds:F0} s)");
                passed &= report.Passed;
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        Console.WriteLine(passed ? "attack: nothing broke" : "attack: FAILURES above");
        return passed ? 0 : 1;
    }
}
