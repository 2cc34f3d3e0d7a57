/*
 * Puts a rewarded advert or an advert between rooms on screen through AdvertWorld, lets it settle,
 * then checks that 200 more frames cause no recurring allocation.
 */
using Slipvault.Game;
using Slipvault.TestSupport;

namespace Slipvault.Game.Tests.Ads;

/// <summary>An advert on screen allocates nothing per frame once its text stands still.</summary>
public class AdvertAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_on_screen_allocates_nothing_per_frame(bool rewarded)
    {
        using var w = new AdvertWorld();
        if (rewarded)
        {
            w.GameOverIn(2);
            w.Game.Seconds(0.6f);
            Assert.True(w.Click(RewardedPlacement.WatchLabel));
            w.WatchToTheEnd();
        }
        else
        {
            w.Flow.Load(2);
            w.Game.Seconds(0.6f);
            Live.State.Ads.adCount = Ad.ShowAt;
            w.Game.Frame();
        }
        Assert.NotNull(w.OnScreen);
        // These frames absorb the one-off work of opening. The rewarded case has already counted
        // down to 0, so its text no longer changes.
        w.Game.Frames(100);
        Allocations.AssertNoneRecurring(200, w.Game.Frame, rewarded ? "a rewarded advert" : "an advert between rooms");
        Assert.NotNull(w.OnScreen);
    }
}
