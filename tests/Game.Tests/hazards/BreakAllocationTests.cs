using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests;

public class BreakAllocationTests
{
    [Fact]
    public void A_shielded_hero_resting_on_a_trap_starts_a_break_every_step_and_allocates_nothing_for_it()
    {
        using var f = new HazardFixture();
        f.Place<Trap>(3);
        Live.State.Abilities.shieldActive = true;
        f.Game.Frame();
        // A first stay grows the pending calls to their size; the breaks end and their room is kept.
        f.PutHeroOn(3);
        f.Game.Seconds(1.5f);
        f.PutHeroOn(1);
        f.Game.Seconds(2.5f);
        Assert.False(Live.State.Abilities.shieldActive);

        Live.State.Abilities.shieldActive = true;
        f.PutHeroOn(3);
        f.Game.Seconds(0.2f);
        // Two spans of 0.75 s end before the first break takes the shield, 2 s after the first touch.
        int frames = (int)MathF.Ceiling(0.75f / f.Game.Backend.FrameSeconds);
        Allocations.AssertNoneRecurring(frames, f.Game.Frame, "a shielded hero resting on a trap");
        Assert.True(Live.State.Abilities.shieldActive);
        Assert.False(f.Hero.playerDead);
    }
}
