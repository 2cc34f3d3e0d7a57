using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>Floor spikes come to life: the animation whose events arm and disarm them, and the ring that shows them rising under the hero.</summary>
internal static class SpikesBuilder
{
    /// <summary>Floor spikes rise over this long, harmless until they are up.</summary>
    public const float SpikeRise = 5 / 8f;

    /// <summary>How long floor spikes stay up and deadly.</summary>
    public const float SpikeUp = 1f;

    public const float SpikeFall = 3 / 8f;

    /// <summary>Square plates rise at a touch, round toothed ones by themselves: told apart by shape at rest.</summary>
    public static string SpikeSet(bool automatic) => automatic ? "spikes_auto" : "spikes_floor";

    /// <summary>Floor spikes on a cell: manual ones rise at the hero's touch, automatic ones cycle by themselves.</summary>
    internal static GameObject FloorSpikes(ThingBuild build, LevelCell cell, bool automatic)
    {
        var o = build.Place(automatic ? "AutoSpikes" : "FloorSpikes", cell);
        o.Layer = Layers.Hazards;
        LookSettings.Outline(SpriteClips.Still(o, SpikeSet(automatic) + "_0", SortingLayers.OnFloor));
        Spikes(o, automatic);
        return o;
    }

    public static Spikes Spikes(GameObject o, bool automatic)
    {
        LevelThingsBuilder.Trigger(o, 0.7f);
        var anim = o.AddComponent<Animator>();
        anim.Renderer = o.GetComponent<SpriteRenderer>();
        anim.AddBool(Game.Hazards.Spikes.IsOn);
        var frames = GameArt.Frames(SpikeSet(automatic));
        var spikes = o.AddComponent<Spikes>();
        spikes.automatic = automatic;
        anim.AddState("Down", new AnimationClip("spikes_down", [frames[0]], 8f, false));
        // The holes glow hotter for three frames before the tips show: the rise is seen coming, its timing unchanged.
        anim.AddState("Rising", new AnimationClip("spikes_rising", [frames[3], frames[4], frames[5], frames[1], frames[2]], 8f, false));
        anim.AddState("Up", new AnimationClip("spikes_up", [frames[2]], 8f, false) { Length = SpikeUp }).AddEvent(0f, spikes.TrapOn);
        anim.AddState("Falling", new AnimationClip("spikes_falling", [frames[2], frames[1], frames[0]], 8f, false)).AddEvent(0f, spikes.DisableSpikes);
        anim.AddTransition("Down", "Rising", AnimatorCondition.If(Game.Hazards.Spikes.IsOn));
        anim.AddTransition("Rising", "Up").WithExitTime();
        anim.AddTransition("Up", "Falling").WithExitTime();
        anim.AddTransition("Falling", "Down").WithExitTime();
        var ring = o.AddChild("SpikeRing");
        var under = o.AddComponent<SpikeUnderHero>();
        under.spikes = spikes;
        under.ring = SpriteClips.Still(ring, "spikes_ring_rising", SortingLayers.Effects, 1);
        under.rising = under.ring.Sprite;
        under.up = GameArt.Atlas["spikes_ring_up"];
        return spikes;
    }
}
