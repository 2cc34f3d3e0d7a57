using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class BreakAllocationTests
{
    [Fact]
    public void A_shielded_hero_resting_on_a_trap_starts_a_break_every_step_and_allocates_nothing_for_it()
    {
        using var f = new HazardFixture();
        f.Place<Trap>(3);
        AbilitiesManager.shieldActive = true;
        f.Game.Frame();
        // A first stay grows the pending calls to their size; the breaks end and their room is kept.
        f.PutHeroOn(3);
        f.Game.Seconds(1.5f);
        f.PutHeroOn(1);
        f.Game.Seconds(2.5f);
        Assert.False(AbilitiesManager.shieldActive);

        AbilitiesManager.shieldActive = true;
        f.PutHeroOn(3);
        f.Game.Seconds(0.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Game.Seconds(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(AbilitiesManager.shieldActive);
        Assert.False(f.Hero.playerDead);
        Assert.Equal(0, allocated);
    }
}
