using System.Diagnostics;
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// Retries of the room on screen as a player makes them from the pause menu: from the press of its Retry
/// button to the end of the first frame of the new attempt (the room built, its behaviours started, drawn).
/// </summary>
internal static class RetryRun
{
    public const int Retries = 10;

    /// <summary>A retry that has not brought the room back by then has failed.</summary>
    public const int MaxFrames = 600;

    public readonly record struct Result(int Retries, double MeanMs, double MaxMs, int MostFrames, string? Failure)
    {
        public string Line(string how) => Failure != null
            ? $"bench: retry failed: {Failure}"
            : string.Create(CultureInfo.InvariantCulture,
                $"bench: retry {Retries} times, {how}, press to the new attempt's first frame mean {MeanMs:F1} ms, max {MaxMs:F1} ms, at most {MostFrames} frames");
    }

    public static Result Run(GameHost host, int retries)
    {
        double total = 0, max = 0;
        int mostFrames = 0;
        string room = host.Scenes.ActiveSceneName;
        for (int r = 0; r < retries; r++)
        {
            if (host.State.hearts <= 0)
                host.State.hearts = host.State.totalHearts;
            var pause = host.FindObjectOfType<PauseMenu>();
            if (pause == null)
                return Failed($"\"{room}\" has no pause menu");
            pause.Open();
            host.RunFrame();
            var retry = host.Ui.FindButton("Retry");
            if (retry == null)
                return Failed($"the pause menu of \"{room}\" shows no Retry button");
            int generation = host.Scenes.Generation;
            long pressed = Stopwatch.GetTimestamp();
            retry.Click();
            int frames = 0;
            while (host.Scenes.Generation == generation && frames < MaxFrames && !host.QuitRequested)
            {
                host.RunFrame();
                frames++;
            }
            if (host.Scenes.Generation == generation)
                return Failed($"\"{room}\" did not load again within {MaxFrames} frames");
            // The frame the room was built in draws it before its behaviours start; the next one is its first frame.
            host.RunFrame();
            frames++;
            double ms = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            if (host.Scenes.ActiveSceneName != room)
                return Failed($"the retry of \"{room}\" loaded \"{host.Scenes.ActiveSceneName}\"");
            total += ms;
            max = Math.Max(max, ms);
            mostFrames = Math.Max(mostFrames, frames);
            // A moment in the new attempt before the next press.
            for (int i = 0; i < 10; i++)
                host.RunFrame();
        }
        // Each retry from the pause menu takes a life: they are given back, so what is timed next runs as before
        // (a refill countdown on screen would make its text anew every second).
        LivesServiceLookup.Find(host)?.GiveLives(int.MaxValue);
        return new Result(retries, retries > 0 ? total / retries : 0, max, mostFrames, null);
    }

    private static Result Failed(string why) => new(0, 0, 0, 0, why);
}
