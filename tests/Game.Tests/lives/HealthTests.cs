/*
 * Checks the heart timer: a single Health survives scene loads, gives hearts back over time up to
 * five, and counts down only below five. BuildHealth creates one inside a scene build, and the
 * tests then reach the survivor through Live.State.Kept.health.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

public class HealthTests
{
    private static void BuildHealth(GameHost h, float hearts)
    {
        var o = h.Create("Health");
        var label = o.AddComponent<Label>();
        var health = o.AddComponent<Health>();
        health.hearts = hearts;
        health.heartsText = label;
    }

    [Fact]
    public void One_heart_timer_survives_loads_and_a_reloaded_copy_removes_itself()
    {
        using var game = new TestGame();
        game.LoadScene(h => BuildHealth(h, 2f));
        var first = Live.State.Kept.health;

        // The second copy asks for 5 hearts, so the 2 read at the end shows that the first one's
        // count was kept and not overwritten.
        game.LoadScene(h => BuildHealth(h, 5f));

        var all = new List<Health>();
        game.Host.FindObjectsOfType(all);
        Assert.Single(all);
        Assert.Same(first, Live.State.Kept.health);
        Assert.Equal(2f, first!.hearts);
    }

    [Fact]
    public void Hearts_come_back_after_one_second_then_every_seven_up_to_five()
    {
        using var game = new TestGame();
        game.LoadScene(h => BuildHealth(h, 2f));
        var health = Live.State.Kept.health!;

        // The steps sit on both sides of each gain: 2 hearts at 0.9 s and 3 at 1.1 s, then 3 at
        // 7.9 s and 4 at 8.1 s. The further 30 s would be time for several more, so stopping at 5
        // proves the cap.
        game.Seconds(0.9f);
        Assert.Equal(2f, health.hearts);
        game.Seconds(0.2f);
        Assert.Equal(3f, health.hearts);
        game.Seconds(6.8f);
        Assert.Equal(3f, health.hearts);
        game.Seconds(0.2f);
        Assert.Equal(4f, health.hearts);

        game.Seconds(30f);
        Assert.Equal(5f, health.hearts);
        Assert.Equal("5", health.heartsText!.Text);
    }

    [Fact]
    public void Losing_a_heart_logs_the_count_before_it_and_has_no_floor()
    {
        using var game = new TestGame();
        game.LoadScene(h => BuildHealth(h, 0.5f));
        var health = Live.State.Kept.health!;

        health.DecreaseHearts();
        // The label is read after a frame has run. One frame is far less than the second needed
        // for a heart to return, so the count is still -0.5.
        game.Frame();

        Assert.True(game.Logged("0.5"));
        Assert.Equal(-0.5f, health.hearts);
        Assert.Equal("-0.5", health.heartsText!.Text);
    }

    [Fact]
    public void The_cooldown_runs_only_while_hearts_are_below_five()
    {
        using var game = new TestGame();
        game.LoadScene(h => BuildHealth(h, 5f));
        var health = Live.State.Kept.health!;
        game.Seconds(2f);
        // Two seconds at full hearts leave the cooldown at 6. After the loss, one second brings it
        // to about 5, with 0.1 allowed for frame steps.
        Assert.Equal(6f, health.heartsCooldown);

        health.DecreaseHearts();
        game.Seconds(1f);

        Assert.InRange(health.heartsCooldown, 4.9f, 5.1f);
    }
}
