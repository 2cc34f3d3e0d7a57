using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A spiked wall's sides come to life: each side's trigger, reaching into the floor it faces, and the clips that set it off.</summary>
internal static class WallSpikesBuilder
{
    /// <summary>How long wall spikes stay out once armed.</summary>
    public const float WallSpikesOut = 1.5f;

    public const float WallSpikesRetract = 0.125f;

    /// <summary>The wall-spike trigger reaches this far from the wall's face into the floor cell, into a hero resting there.</summary>
    public const float WallSpikeReach = 0.2f;

    /// <summary>
    /// One side of a spiked wall, drawn over the floor cell it faces. Its trigger is on the hazards' layer, never
    /// the blocking one, so the hero's ray still stops the hero against the wall, and it reaches into that cell.
    /// </summary>
    public static WallSpikes WallSpikes(GameObject side, string set, Vector2 towardWall, float delay)
    {
        side.Layer = Layers.Hazards;
        var box = side.AddComponent<Collider>();
        box.IsTrigger = true;
        float depth = 2 * WallSpikeReach;
        box.Size = towardWall.X != 0 ? new Vector2(depth, 0.8f) : new Vector2(0.8f, depth);
        box.Offset = towardWall * 0.5f;
        var anim = side.AddComponent<Animator>();
        anim.Renderer = side.GetComponent<SpriteRenderer>();
        anim.AddBool(Game.Hazards.WallSpikes.IsOn);
        anim.AddBool(Game.Hazards.WallSpikes.IsPrimed);
        var clips = WallSpikeClips.For(set);
        var spikes = side.AddComponent<WallSpikes>();
        spikes.timeForSpikeActivate = delay;
        anim.AddState("In", clips.In);
        // Set off: the rattle runs for the whole delay, from the frame of the touch.
        anim.AddState("Primed", clips.Primed);
        anim.AddState("Out", clips.Out);
        anim.AddState("Retracting", clips.Retracting).AddEvent(0f, spikes.DisableSpikes);
        anim.AddTransition("In", "Out", AnimatorCondition.If(Game.Hazards.WallSpikes.IsOn));
        anim.AddTransition("In", "Primed", AnimatorCondition.If(Game.Hazards.WallSpikes.IsPrimed));
        anim.AddTransition("Primed", "Out", AnimatorCondition.If(Game.Hazards.WallSpikes.IsOn));
        anim.AddTransition("Out", "Retracting").WithExitTime();
        anim.AddTransition("Retracting", "In").WithExitTime();
        return spikes;
    }
}
