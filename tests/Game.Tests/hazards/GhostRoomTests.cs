/*
 * Plays the shipped rooms that hold a ghost trigger or a mood trigger along the route RouteSource
 * gives for them. StirringRooms finds their numbers by parsing the level files, and the theory
 * loads each room by number. While RoutePlayer plays, a MoodWatch counts angry frames; afterwards
 * the ghosts that began asleep must be moving.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The shipped rooms that stir their ghosts do so on the way their route takes: the mood turns, and a sleeping ghost wakes.</summary>
public class GhostRoomTests
{
    public static TheoryData<int> StirringRooms
    {
        get
        {
            var storage = new Storage(Path.GetTempPath());
            var data = new TheoryData<int>();
            foreach (var path in LevelCheck.ShippedLevels(storage, Path.Combine(AppContext.BaseDirectory, "content")))
            {
                var level = LevelParser.Load(storage, path).Level!;
                if (level.Things.Any(t => t is GhostTriggerThing or MoodTriggerThing))
                    data.Add(level.Number);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StirringRooms))]
    public void The_route_of_a_room_with_ghost_areas_turns_the_ghosts_angry_and_wakes_every_sleeper(int number)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        Live.State.hearts = 3;
        game.Host.Scenes.LoadScene(number);
        game.Frames(2);
        // The mood can turn calm again before the route ends, so it is counted frame by frame
        // instead of being read once at the end.
        var watch = game.Host.Create("MoodWatch").AddComponent<MoodWatch>();
        var sleepers = new List<Ghost>();
        game.Host.FindObjectsOfType(sleepers);
        // Rooms with mood areas alone may leave this list empty; the checks over it then pass and
        // the angry count decides.
        sleepers.RemoveAll(g => !g.startOnCollider);
        Assert.All(sleepers, g => Assert.Equal(Ghost.Waiting, g.MoodState));
        var player = new RoutePlayer(game);
        var (route, error) = RouteSource.For(game.Storage, player.Level);
        Assert.True(route != null, error);

        var played = player.Play(route);

        Assert.True(played[^1].Won);
        Assert.True(watch.angryFrames > 0, $"room {number}: the ghosts never turned angry on the route");
        Assert.All(sleepers, g => Assert.True(g.Moving, $"room {number}: a sleeping ghost never woke"));
    }

    private sealed class MoodWatch : Behaviour
    {
        public int angryFrames;

        protected override void OnFrame()
        {
            if (Live.State.Ghosts.angry)
                angryFrames++;
        }
    }
}
