using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// Brings the room's floor and wall spikes, portals, torches, doors and the dark room's light to life: their
/// behaviours, trigger areas and the animation controllers whose events arm and disarm the spikes.
/// </summary>
public static class TrapObjectsBuilder
{
    /// <summary>Floor spikes rise over this long, harmless until they are up.</summary>
    public const float SpikeRise = 5 / 8f;

    /// <summary>How long floor spikes stay up and deadly.</summary>
    public const float SpikeUp = 1f;

    public const float SpikeFall = 3 / 8f;

    /// <summary>How long wall spikes stay out once armed.</summary>
    public const float WallSpikesOut = 1.5f;

    public const float WallSpikesRetract = 0.125f;

    /// <summary>The wall-spike trigger reaches this far from the wall's face into the floor cell, into a hero resting there.</summary>
    public const float WallSpikeReach = 0.2f;

    /// <summary>Square plates rise at a touch, round toothed ones by themselves: told apart by shape at rest.</summary>
    public static string SpikeSet(bool automatic) => automatic ? "spikes_auto" : "spikes_floor";

    /// <summary>Floor spikes on a cell: manual ones rise at the hero's touch, automatic ones cycle by themselves.</summary>
    internal static GameObject FloorSpikes(ThingBuild build, LevelCell cell, bool automatic)
    {
        var o = build.Place(automatic ? "AutoSpikes" : "FloorSpikes", cell);
        o.Layer = Layers.Hazards;
        SpriteClips.Still(o, SpikeSet(automatic) + "_0", SortingLayers.OnFloor);
        Spikes(o, automatic);
        return o;
    }

    public static Spikes Spikes(GameObject o, bool automatic)
    {
        LevelThingsBuilder.Trigger(o, 0.7f);
        var anim = o.AddComponent<Animator>();
        anim.Renderer = o.GetComponent<SpriteRenderer>();
        anim.AddBool(Game.Spikes.IsOn);
        var frames = GameArt.Frames(SpikeSet(automatic));
        var spikes = o.AddComponent<Spikes>();
        spikes.automatic = automatic;
        anim.AddState("Down", new AnimationClip("spikes_down", [frames[0]], 8f, false));
        // The holes glow hotter for three frames before the tips show: the rise is seen coming, its timing unchanged.
        anim.AddState("Rising", new AnimationClip("spikes_rising", [frames[3], frames[4], frames[5], frames[1], frames[2]], 8f, false));
        anim.AddState("Up", new AnimationClip("spikes_up", [frames[2]], 8f, false) { Length = SpikeUp }).AddEvent(0f, spikes.TrapOn);
        anim.AddState("Falling", new AnimationClip("spikes_falling", [frames[2], frames[1], frames[0]], 8f, false)).AddEvent(0f, spikes.DisableSpikes);
        anim.AddTransition("Down", "Rising", AnimatorCondition.If(Game.Spikes.IsOn));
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
        anim.AddBool(Game.WallSpikes.IsOn);
        anim.AddBool(Game.WallSpikes.IsPrimed);
        var clips = WallSpikeClips.For(set);
        var spikes = side.AddComponent<WallSpikes>();
        spikes.timeForSpikeActivate = delay;
        anim.AddState("In", clips.In);
        // Set off: the rattle runs for the whole delay, from the frame of the touch.
        anim.AddState("Primed", clips.Primed);
        anim.AddState("Out", clips.Out);
        anim.AddState("Retracting", clips.Retracting).AddEvent(0f, spikes.DisableSpikes);
        anim.AddTransition("In", "Out", AnimatorCondition.If(Game.WallSpikes.IsOn));
        anim.AddTransition("In", "Primed", AnimatorCondition.If(Game.WallSpikes.IsPrimed));
        anim.AddTransition("Primed", "Out", AnimatorCondition.If(Game.WallSpikes.IsOn));
        anim.AddTransition("Out", "Retracting").WithExitTime();
        anim.AddTransition("Retracting", "In").WithExitTime();
        return spikes;
    }

    /// <summary>Where a portal leads is drawn faint beside the portal itself.</summary>
    public const float PortalMarkAlpha = 0.45f;

    public static MagicPortal Portal(GameHost host, LevelData level, GameObject o, PortalThing thing, string mark)
    {
        LevelThingsBuilder.Trigger(o, 0.5f);
        var target = LevelThingsBuilder.Place(host, "PortalTarget", level, thing.To);
        SpriteClips.Animated(target, mark, 3f, SortingLayers.OnFloor).Color = Rgba.White.WithAlpha(PortalMarkAlpha);
        var portal = o.AddComponent<MagicPortal>();
        portal.Portal = target;
        portal.time = thing.Delay;
        var delay = o.AddComponent<PortalDelay>();
        delay.portal = portal;
        delay.steps = GameArt.Frames("portal_fill");
        delay.atPortal = SpriteClips.Still(o.AddChild("PortalFill"), "portal_fill_0", SortingLayers.Effects, 1);
        delay.atMark = SpriteClips.Still(target.AddChild("PortalFill"), "portal_fill_0", SortingLayers.Effects, 1);
        return portal;
    }

    /// <summary>Points every portal at the hero once the hero exists.</summary>
    public static void BindPortals(GameHost host, GameObject hero)
    {
        var portals = new List<MagicPortal>();
        host.FindObjectsOfType(portals, includeInactive: true);
        foreach (var p in portals)
            p.Player = hero;
        MagicPortal.ReserveTeleports(portals.Count);
    }

    /// <summary>
    /// Hands the hero and its skin holder to every hazard and coin once the hero exists, so none of them searches
    /// the scene for it: a room of thousands of spikes or coins loads in time that grows with its size.
    /// </summary>
    public static void BindToHero(GameHost host, PlayerSwipeController hero)
    {
        var shieldExpire = hero.GameObject.GetComponentInChildren<ShieldExpire>();
        var hazards = new List<Hazard>();
        host.FindObjectsOfType(hazards, includeInactive: true);
        foreach (var h in hazards)
        {
            h.playerSwipeController = hero;
            h.shieldExpire = shieldExpire;
        }
        var coins = new List<Coin>();
        host.FindObjectsOfType(coins, includeInactive: true);
        foreach (var c in coins)
            c.playerSwipeController = hero;
    }

    /// <summary>A torch on a wall; its trigger reaches over the floor round the wall, and its glow is what the touch puts out.</summary>
    public static Switch Torch(GameObject o)
    {
        // Drawn above a dark room's veil, so a torch shows where it burns.
        SpriteClips.Still(o, "torch_lit_0", SortingLayers.Effects, 6);
        LevelThingsBuilder.Trigger(o, 1.6f);
        var glow = o.AddChild("TorchLight");
        SpriteClips.Still(glow, "light_glow", SortingLayers.Effects, 5);
        var anim = o.AddComponent<Animator>();
        anim.Renderer = o.GetComponent<SpriteRenderer>();
        anim.AddFloat(Switch.TorchState);
        anim.AddState("Lit", SpriteClips.Clip("torch_lit", 6f, name: "torch_lit"));
        anim.AddState("Out", new AnimationClip("torch_out", [GameArt.Atlas["torch_unlit"]], 8f, false));
        anim.AddTransition("Lit", "Out", AnimatorCondition.Greater(Switch.TorchState, 0.5f));
        var torch = o.AddComponent<Switch>();
        torch.torchLight = glow;
        return torch;
    }

    /// <summary>A door on a wall with its states drawn, and the beam the exit door shows once it unlocks.</summary>
    public static Door Door(GameObject o, bool exit)
    {
        var anim = o.AddComponent<Animator>();
        anim.Renderer = o.GetComponent<SpriteRenderer>();
        anim.AddFloat(Game.Door.DoorState);
        anim.AddState("Closed", new AnimationClip("door_closed", [GameArt.Atlas["door_closed"]], 8f, false));
        anim.AddState("Locked", new AnimationClip("door_locked", [GameArt.Atlas["door_locked"]], 8f, false));
        anim.AddState("Open", new AnimationClip("door_open", [GameArt.Atlas["door_open"]], 8f, false));
        anim.AddAnyStateTransition("Locked", AnimatorCondition.IsEqual(Game.Door.DoorState, Game.Door.Locked));
        anim.AddAnyStateTransition("Open", AnimatorCondition.IsEqual(Game.Door.DoorState, Game.Door.Open));
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Enabled = false;
        var kind = o.AddChild(exit ? Game.Door.ExitDoor : Game.Door.EntryDoor);
        var beam = o.AddChild("Beam");
        var fx = beam.AddComponent<ParticleEffect>();
        fx.Sprite = GameArt.Atlas["particle_spark"];
        fx.Loop = true;
        fx.Burst = 0;
        fx.EmissionRate = 10f;
        fx.Direction = 90f;
        fx.Spread = 25f;
        fx.SpeedMin = 0.6f;
        fx.SpeedMax = 1.2f;
        fx.StartColor = ArtPalette.Glow;
        fx.EndColor = ArtPalette.Gold.WithAlpha(0f);
        fx.StartSize = 0.25f;
        fx.EndSize = 0.05f;
        fx.SortingLayer = SortingLayers.Effects;
        var door = o.AddComponent<Door>();
        door.DoorType = kind;
        door.beam = beam;
        return door;
    }

    /// <summary>The light round the hero in a dark room: a veil, clear where the hero stands, that follows it.</summary>
    public static void DarkLight(GameHost host, GameObject hero)
    {
        var light = host.Create("Light");
        light.Transform.Position = hero.Transform.Position;
        SpriteClips.Still(light, "dark_veil", SortingLayers.Effects, 0);
        light.AddComponent<Light>().player = hero;
    }
}
