using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests.Lives;

/// <summary>The latest wall-clock time seen costs nothing as it moves on, and still goes out with the preferences.</summary>
public class WallClockStoreTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Minutes_of_wall_clock_cost_nothing_a_frame_and_the_latest_time_is_stored_when_the_game_quits(int scene)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        game.Host.Scenes.LoadScene(scene);
        game.Frame();
        Live.State.hearts = 3;
        game.Frames(300);
        // Every frame a minute and a second later: each one used to store the time as new text.
        Allocations.AssertNoneRecurring(30, () =>
        {
            game.Backend.AdvanceWallClock(TimeSpan.FromSeconds(61));
            game.Frame();
        }, $"scene {scene} with the wall clock moving on");

        game.Host.Quit();
        ulong quitAt = (ulong)game.Backend.WallClockTicks;
        string stored = File.ReadAllText(Path.Combine(game.DataDir, PreferenceStore.FileName));
        Assert.Contains($"\ns\t{WallClockRule.LatestSeenKey}\t{TickClock.Format(quitAt)}\n", stored);

        // Started again with the clock set back an hour: time counts from the stored one, and the jump is told.
        using var again = new TestGame(restartFrom: game.DataDir);
        again.Backend.WallClockStart = (long)quitAt - TimeSpan.TicksPerHour;
        Assert.Equal(quitAt, TickClock.Now(again.Host));
        Assert.True(again.Logged("The wall clock went back by 01:00:00"));
    }

    [Fact]
    public void A_rule_storing_its_own_time_stores_the_latest_seen_with_it_at_once()
    {
        using var game = new TestGame();
        game.Backend.AdvanceWallClock(TimeSpan.FromMinutes(5));
        ulong now = TickClock.Now(game.Host);
        WallClockRule.Persist(game.Host);
        Assert.Equal(TickClock.Format(now), game.Host.Prefs.GetString(WallClockRule.LatestSeenKey));
    }
}
