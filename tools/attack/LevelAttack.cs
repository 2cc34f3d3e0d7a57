/*
 * Feeds damaged copies of the shipped level files through the parser, the solver and the running
 * game. For each case Run writes a mutated text, loads it, and either checks the refusal or solves
 * the level and hands the same file to Play, which starts a new host on it. Mutations and swipes
 * draw from the mutator's one random sequence, so the order of draws is part of what the seed
 * reproduces.
 */
using System.Diagnostics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>
/// Mutated level files: refused with a message naming the file, or read, solved and played for 60 frames with
/// random swipes, never a crash and never a position that is not a number. The slowest file is reported.
/// </summary>
public static class LevelAttack
{
    public static AttackReport Run(string root, int cases, int seed)
    {
        var report = new AttackReport("level files");
        var mutator = new Mutator(seed);
        var shipped = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.level").Order(StringComparer.Ordinal).ToArray();
        var texts = shipped.Select(File.ReadAllText).ToArray();
        double slowestCheck = 0, slowestPlay = 0;
        var dir = GameRun.FreshFolder(root, "levels");
        for (int n = 0; n < cases; n++)
        {
            report.Cases++;
            // Names cycle from 01.level to 10.level in one shared folder, so case 10 overwrites
            // the file of case 0.
            var path = Path.Combine(dir, $"{n % 10 + 1:00}.level");
            File.WriteAllText(path, mutator.LevelText(texts[n % texts.Length]));
            try
            {
                var clock = Stopwatch.StartNew();
                var parsed = LevelParser.Load(new Storage(dir), path);
                if (parsed.Level is not LevelData level)
                {
                    // A refusal must carry at least one error, and each error must start with the
                    // path and give a reason; an empty error list fails as well.
                    if (parsed.Errors.Length == 0 || parsed.Errors.Any(e => !e.ToString().StartsWith(path, StringComparison.Ordinal) || e.Reason.Length == 0))
                        report.Fail($"case {n}: a refusal that does not name the file and a reason");
                    report.Count("refused with a message");
                    continue;
                }
                var solution = LevelSolver.Solve(level);
                slowestCheck = Math.Max(slowestCheck, clock.Elapsed.TotalMilliseconds);
                // Restarted so that the play time leaves out reading and solving.
                clock.Restart();
                Play(report, n, dir, path, mutator.Random);
                slowestPlay = Math.Max(slowestPlay, clock.Elapsed.TotalMilliseconds);
                report.Count(solution.Solvable ? "read, solvable, played" : "read, unsolvable, played");
            }
            catch (Exception e)
            {
                report.Fail($"case {n}: {e.GetType().Name}: {e.Message}");
            }
        }
        report.Notes.Add($"slowest read and solve {slowestCheck:F0} ms, slowest 60 frames played {slowestPlay:F0} ms");
        return report;
    }

    private static void Play(AttackReport report, int n, string dir, string path, Random random)
    {
        GameStatics.ResetForTests();
        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new Storage(dir));
        GameSetup.Install(host);
        // Set before the level is started, so the preference is already there when its scene comes
        // up.
        host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        var error = SceneList.PlayLevelFile(host, path);
        if (error != null)
        {
            report.Fail($"case {n}: a file that parsed does not play: {error}");
            return;
        }
        for (int f = 0; f < 60; f++)
        {
            // Frames 0, 10, 20, 30, 40 and 50 get a key, six in all; the + 1 is needed because the
            // upper bound of Next is exclusive.
            if (f % 10 == 0)
                backend.Enqueue(i => i.PressKey((Key)random.Next((int)Key.Up, (int)Key.Right + 1)));
            host.RunFrame();
        }
        // Inactive objects are included so that a hero switched off during play still has its
        // position checked.
        var hero = host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
        if (hero != null && (!float.IsFinite(hero.Transform.Position.X) || !float.IsFinite(hero.Transform.Position.Y)))
            report.Fail($"case {n}: the hero's position is not a number");
    }
}
