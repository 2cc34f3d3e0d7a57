using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>What a player must tell apart reads apart in grey too: by shape or pattern, never by colour alone.</summary>
public class HazardLookTests
{
    private static readonly Atlas Atlas = GameArt.Atlas;

    /// <summary>A pixel's grey as a greyscale screenshot shows it, or -1 where the sprite is see-through.</summary>
    private static int Grey(Sprite s, int c, int r)
    {
        int o = ((s.Y + r) * Atlas.Width + s.X + c) * 4;
        var p = Atlas.Pixels;
        return p[o + 3] < 128 ? -1 : (299 * p[o] + 587 * p[o + 1] + 114 * p[o + 2]) / 1000;
    }

    public static TheoryData<string, string> Pairs => new()
    {
        { "spikes_floor_0", "spikes_auto_0" },      // spikes that rise at a touch and spikes that rise by themselves, at rest
        { "spikes_floor_0", "spikes_floor_2" },     // lowered and raised
        { "spikes_auto_0", "spikes_auto_2" },
        { "spikes_floor_0", "spikes_floor_3" },     // at rest and winding up to rise
        { "spikes_auto_0", "spikes_auto_3" },
        { "trap", "spikes_floor_2" },               // a trap and raised spikes
        { "ghost_calm_down_0", "ghost_angry_down_0" },
        { "ghost_calm_left_0", "ghost_angry_left_0" },
        { "ghost_calm_up_0", "ghost_angry_up_0" },
        { "door_locked", "door_open" },
        { "door_closed", "door_open" },
        { "spikes_wall_up_0", "spikes_wall_up_2" }, // a spiked wall at rest and set off
        { "wall_spiked_plate", "wall_spiked_plate_primed" },
        { "spikes_ring_rising", "spikes_ring_up" },
        { "portal_0", "portal_pair1_0" },           // two portal pairs of one room
        { "portal_0", "portal_pair2_0" },
        { "portal_0", "portal_pair3_0" },
        { "portal_pair1_0", "portal_pair2_0" },
        { "portal_pair1_0", "portal_pair3_0" },
        { "portal_pair2_0", "portal_pair3_0" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_looks_a_player_must_tell_apart_differ_in_grey(string first, string second)
    {
        Sprite a = Atlas[first], b = Atlas[second];
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int apart = 0;
        for (int r = 0; r < a.Height; r++)
            for (int c = 0; c < a.Width; c++)
            {
                int ga = Grey(a, c, r), gb = Grey(b, c, r);
                if ((ga < 0) != (gb < 0) || Math.Abs(ga - gb) >= 40)
                    apart++;
            }
        // A sixteenth of the sprite: at the room's scale that is a shape the eye picks out, not a speck.
        Assert.True(apart >= a.Width * a.Height / 16, $"{first} and {second} differ in grey at only {apart} of {a.Width * a.Height} pixels");
    }

    [Theory]
    [InlineData("ghost_calm_up_0", "ghost_angry_up_0")]     // from behind, where no face shows
    [InlineData("ghost_calm_down_0", "ghost_angry_down_0")]
    [InlineData("ghost_calm_left_0", "ghost_angry_left_0")]
    [InlineData("spikes_floor_0", "spikes_auto_0")]
    public void Two_looks_a_player_must_tell_apart_differ_in_outline_not_only_in_shade(string first, string second)
    {
        Sprite a = Atlas[first], b = Atlas[second];
        int outline = 0;
        for (int r = 0; r < a.Height; r++)
            for (int c = 0; c < a.Width; c++)
                if ((Grey(a, c, r) < 0) != (Grey(b, c, r) < 0))
                    outline++;
        Assert.True(outline >= 6, $"{first} and {second} differ in outline at only {outline} pixels");
    }
}
