/*
 * Drives the game with seeded random input for a given number of frames and returns the tally as
 * an AttackReport. Each turn of the loop may restart the game or load a scene, then queues one
 * input change, runs one frame and, at intervals, checks the numbers and samples memory. Start
 * rebuilds the host on the same folder, so saved data carries over restarts. An exception is
 * recorded as a failure and the run goes on with a new host.
 */
using System.Globalization;
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>
/// Random input, frame after frame, into the real game from its first scene: presses, drags, keys and typed
/// characters anywhere, with a scene load now and then and a restart on the same data folder. No exception, and
/// no gold, bonus, time scale or hero position that is not a number.
/// </summary>
public static class InputAttack
{
    private const int ChecksEvery = 500;
    private const int RestartEvery = 100_000;
    private const int SceneEvery = 5_000;

    /// <summary>Ten minutes of play at 60 frames a second: memory is read after a full collection this often (at most 30 times a run).</summary>
    private const int MemoryEvery = 36_000;

    public static AttackReport Run(string root, int frames, int seed)
    {
        var report = new AttackReport("random input frames");
        var random = new Random(seed);
        var dir = GameRun.FreshFolder(root, "input");
        var (host, backend) = Start(dir, seed);
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        int levelFrames = 0, pausedFrames = 0;
        var memory = new List<string>();
        // Up to 1,080,000 frames the fixed interval holds; 3,000,000 frames stretch it to 100,000.
        int memoryEvery = Math.Max(MemoryEvery, frames / 30);
        for (int f = 0; f < frames; f++)
        {
            report.Cases++;
            // Frame 0 is left out because the game has only just started. Adding f to the seed
            // gives each restart a different but repeatable one.
            if (f > 0 && f % RestartEvery == 0)
            {
                host.Quit();
                (host, backend) = Start(dir, seed + f);
                report.Count("restarts");
            }
            else if (f % SceneEvery == SceneEvery - 1)
            {
                var list = host.Scenes.BuildList;
                host.Scenes.LoadScene(list[random.Next(list.Count)].Index);
            }
            // Queued before RunFrame so that this frame can consume it. Scene choice and input
            // draw from the same generator, so adding or moving a draw changes the rest of the run
            // for a given seed.
            backend.Enqueue(i => Randomise(i, random));
            try
            {
                host.RunFrame();
            }
            catch (Exception e)
            {
                report.Fail($"frame {f}: {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()}");
                (host, backend) = Start(dir, seed + f);
                // Skips the checks and samples for the failed frame, since the host is now a new
                // one.
                continue;
            }
            scenes.Add(host.Scenes.ActiveSceneName);
            // Looks once in 100 frames and counts each hit as 100, so 7 hits are reported as about
            // 700 frames.
            if (f % 100 == 0 && host.FindObjectOfType<PlayerSwipeController>() != null)
                levelFrames += 100;
            if (f % 100 == 0 && host.Time.TimeScale == 0f)
                pausedFrames += 100;
            if (f % ChecksEvery == 0)
                Check(report, host, f);
            if (f % memoryEvery == 0)
                memory.Add(MemoryNow(f));
        }
        memory.Add(MemoryNow(frames));
        host.Quit();
        report.Notes.Add($"scenes reached: {string.Join(", ", scenes.Order(StringComparer.Ordinal))}");
        report.Notes.Add($"memory (frame: managed heap after a full collection / resident, MiB): {string.Join(", ", memory)}");
        report.Notes.Add($"about {levelFrames} frames in a room, {pausedFrames} with game time stopped; gold at the end {GameServices.Host.State.coin}");
        return report;
    }

    private static string MemoryNow(int frame)
    {
        double heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        double resident = Environment.WorkingSet / 1048576.0;
        return string.Create(CultureInfo.InvariantCulture, $"{frame}: {heap:F1} / {resident:F1}");
    }

    /// <summary>
    /// Statics are reset before the new host is built and installed; doing it later would undo what
    /// the installation set.
    /// </summary>
    private static (GameHost, HeadlessBackend) Start(string dir, int seed)
    {
        GameStatics.ResetForTests();
        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new Storage(dir), seed);
        GameSetup.Install(host);
        host.Scenes.LoadScene(0);
        return (host, backend);
    }

    /// <summary>
    /// The button state carried from frame to frame, so a press can last and become a drag.
    /// </summary>
    private static bool held;

    private static void Randomise(InputState i, Random random)
    {
        // The upper bounds are exclusive: X runs from -20 to 559 and Y from -20 to 979, which
        // includes points just outside a 540 x 960 window.
        i.PointerPosition = new Vector2(random.Next(-20, 560), random.Next(-20, 980));
        // One roll decides the rest, and its ranges do not overlap: 0 to 11 toggles the button, 90
        // to 99 presses a key, 50 types a character and 51 scrolls.
        int roll = random.Next(100);
        if (roll < 12)
        {
            held = !held;
            i.SetMouseButton(held);
        }
        else if (held)
            i.SetMouseButton(true);
        if (roll >= 90)
            i.PressKey((Key)random.Next(1, Enum.GetValues<Key>().Length));
        if (roll == 50)
            i.AddTyped((char)random.Next(32, 0x2FFF));
        if (roll == 51)
            i.ScrollDelta = random.Next(-5, 6);
    }

    private static void Check(AttackReport report, GameHost host, int f)
    {
        // AnyNaN tests for finite values, so an infinite amount fails as well.
        if (GameRun.AnyNaN())
            report.Fail($"frame {f}: gold or a bonus is not a number: {GameRun.StateNow()}");
        if (!float.IsFinite(host.Time.TimeScale))
            report.Fail($"frame {f}: the time scale is not a number");
        var hero = host.FindObjectOfType<PlayerSwipeController>();
        // Scenes without a hero skip this check.
        if (hero != null && !(float.IsFinite(hero.Transform.Position.X) && float.IsFinite(hero.Transform.Position.Y)))
            report.Fail($"frame {f}: the hero's position is not a number");
    }
}
