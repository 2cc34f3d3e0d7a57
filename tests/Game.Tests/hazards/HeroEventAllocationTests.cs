using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

/// <summary>What the hero sets off by touching it, over and over, allocates nothing once the room runs.</summary>
public class HeroEventAllocationTests
{
    // The portal sends the hero back to the start still sliding right, so it laps the top row for ever,
    // teleported every lap; a mood area on the way flips the ghosts' mood every lap too.
    private const string Lap = """
        name: Lap
        map:
        #########
        #S......#
        #########
        #......E#
        #########
        things:
        portal 6,1 to=1,1 delay=0.05
        """;

    [Theory]
    [InlineData("")]
    [InlineData("mood-trigger 3,1\nghost 2,3 start=right\nmarker 6,3 dir=left\nmarker 1,3 dir=right")]
    public void A_hero_lapping_through_a_portal_and_a_mood_area_allocates_nothing_per_frame(string more)
    {
        using var w = new LevelWorld();
        w.Load(Lap + "\n" + more);
        var portal = w.Host.FindObjectOfType<MagicPortal>()!;
        int teleports = 0, flips = 0;
        bool wasPending = false, wasAngry = Live.State.Ghosts.angry;
        void Step()
        {
            w.Game.Frame();
            if (portal.Pending > 0 && !wasPending)
                teleports++;
            if (Live.State.Ghosts.angry != wasAngry)
                flips++;
            (wasPending, wasAngry) = (portal.Pending > 0, Live.State.Ghosts.angry);
        }

        // The test's sound device writes down every sound played; room for that list is made here, as it is
        // no part of the game.
        w.Game.Backend.Recording.Events.Capacity = 10_000;
        w.Game.PressKey(Key.Right);
        for (int i = 0; i < 300; i++)
            Step();
        Assert.False(w.Hero.playerDead);
        int lapsBefore = teleports;
        Allocations.AssertNoneRecurring(300, Step, "laps through the portal");
        Assert.True(teleports - lapsBefore >= 5, $"{teleports - lapsBefore} teleports while measured");
        Assert.Equal(more.Length > 0, flips >= 5);
        Assert.False(w.Hero.playerDead);
    }
}
