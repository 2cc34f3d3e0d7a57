/*
 * Turns an object that already carries its SpriteRenderer into a working door with animator,
 * trigger, beam and Door behaviour. Door writes its state number into the animator's parameter,
 * and the transitions turn 1 into the locked picture and 2 into the open one. Value 0 matches
 * neither.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A door comes to life on its wall.</summary>
internal static class DoorBuilder
{
    /// <summary>A door on a wall with its states drawn, and the beam the exit door shows once it unlocks.</summary>
    public static Door Door(GameObject o, bool exit)
    {
        var anim = o.AddComponent<Animator>();
        anim.Renderer = o.GetComponent<SpriteRenderer>();
        // The longer name is needed because this method, also called Door, hides the class in
        // expressions.
        anim.AddFloat(Game.Hazards.Door.DoorState);
        anim.AddState("Closed", new AnimationClip("door_closed", [GameArt.Atlas["door_closed"]], 8f, false));
        anim.AddState("Locked", new AnimationClip("door_locked", [GameArt.Atlas["door_locked"]], 8f, false));
        anim.AddState("Open", new AnimationClip("door_open", [GameArt.Atlas["door_open"]], 8f, false));
        anim.AddAnyStateTransition("Locked", AnimatorCondition.IsEqual(Game.Hazards.Door.DoorState, Game.Hazards.Door.Locked));
        anim.AddAnyStateTransition("Open", AnimatorCondition.IsEqual(Game.Hazards.Door.DoorState, Game.Hazards.Door.Open));
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        // Door.UnlockDoor switches the trigger on, and it returns early for an entry door.
        box.Enabled = false;
        // Door reads its kind from this child's name, so the name must be one of its two
        // constants.
        var kind = o.AddChild(exit ? Game.Hazards.Door.ExitDoor : Game.Hazards.Door.EntryDoor);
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
}
