using System.Diagnostics;
using System.Globalization;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// Undo in the busiest shipped room after many swipes: the hero is sent down and up at its spawn, where nothing
/// reaches it, with a pause at each rest, then every swipe is undone one by one. Each undo is timed for the work
/// it adds to its frame: the room loaded afresh and its recorded frames played again.
/// </summary>
internal static class UndoRun
{
    public const int Room = 57;
    public const int Swipes = 100;

    /// <summary>Frames at each rest: a swipe the moment the hero stops, and one a second later, as a person plays.</summary>
    public static readonly int[] Pauses = [0, 60];

    /// <summary>A slide that has not ended by then has failed.</summary>
    private const int MaxSlideFrames = 600;

    public readonly record struct Result(int Swipes, int Pause, int Frames, double FirstMs, double MeanMs, double MaxMs, string? Failure)
    {
        public string Line() => Failure != null
            ? $"bench: undo failed: {Failure}"
            : string.Create(CultureInfo.InvariantCulture,
                $"bench: undo after {Swipes} swipes in room {Room} ({Pause} frames at each rest, {Frames} frames recorded): the first {FirstMs:F2} ms, mean {MeanMs:F2} ms, max {MaxMs:F2} ms over {Swipes} undos");
    }

    public static Result Run(GameHost host, int swipes, int pauseFrames)
    {
        if (host.Scenes.Find(Room) == null)
            return Failed(swipes, pauseFrames, $"there is no room {Room}");
        if (host.State.hearts <= 0)
            host.State.hearts = host.State.totalHearts;
        host.Scenes.LoadScene(Room);
        host.RunFrame();
        host.RunFrame();
        for (int i = 0; i < swipes; i++)
        {
            var hero = host.FindObjectOfType<PlayerSwipeController>();
            if (hero == null || hero.playerDead)
                return Failed(swipes, pauseFrames, "the hero died");
            if (i % 2 == 0)
                hero.MoveDown();
            else
                hero.MoveUp();
            host.RunFrame();
            for (int f = 0; f < MaxSlideFrames && hero.Slide.HasRequest; f++)
                host.RunFrame();
            for (int f = 0; f < pauseFrames; f++)
                host.RunFrame();
        }
        var record = host.Services.Get<RoomRecord>();
        int frames = record.Frames;
        if (record.SwipesKept != swipes)
            return Failed(swipes, pauseFrames, $"{record.SwipesKept} swipes counted of {swipes}");
        double first = 0, total = 0, max = 0;
        for (int i = 0; i < swipes; i++)
        {
            var rewinder = host.FindObjectOfType<RoomRewinder>();
            if (rewinder == null || !rewinder.Undo())
                return Failed(swipes, pauseFrames, $"undo {i + 1} was refused");
            // The work the undo adds to its frame: the frame then runs as any other.
            long pressed = Stopwatch.GetTimestamp();
            RoomReplay.Run(host);
            double ms = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            host.RunFrame();
            if (i == 0)
                first = ms;
            total += ms;
            max = Math.Max(max, ms);
        }
        return new Result(swipes, pauseFrames, frames, first, total / swipes, max, null);
    }

    private static Result Failed(int swipes, int pause, string why) => new(swipes, pause, 0, 0, 0, 0, why);
}
