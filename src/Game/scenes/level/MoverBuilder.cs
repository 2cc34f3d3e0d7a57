using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The room's movers come to life: bats in flight, swinging swords, spinning saws and spinners.</summary>
public static class MoverBuilder
{
    /// <summary>The bat's body: a little smaller than a cell, so it hovers just short of the wall it met.</summary>
    public const float BatSize = 0.6f;
    public const float FlyFrameRate = 10f;
    public const float HoverFrameRate = 14f;
    public const float SwingFrameRate = 14f;

    /// <summary>The saw bites like a trap, over most of its cell.</summary>
    public const float SawSize = 0.7f;
    public const float SawDrawScale = 1.25f;

    public static GameObject Bat(GameHost host, LevelData level, BatThing thing)
    {
        var o = Enemy(host, level, thing.Cell, "Bat", thing.Enemy);
        o.AddComponent<Body>();
        LevelThingsBuilder.Trigger(o, BatSize);
        var bat = o.AddComponent<BatMovementLR>();
        bat.speed = thing.Speed;
        bat.timeBeforeTurn = thing.Turn;
        bat.leftRight = thing.Axis == LevelAxis.Horizontal;
        bat.upDown = thing.Axis == LevelAxis.Vertical;
        bat.startMovement = FirstTurn(thing.Start);

        var look = o.AddChild("Wings");
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = SortingLayers.Actors;
        renderer.Order = 2;
        var anim = look.AddComponent<Animator>();
        anim.Renderer = renderer;
        anim.AddState("Fly", SpriteClips.Clip("bat", FlyFrameRate));
        anim.DefaultState = "Fly";
        renderer.Sprite = GameArt.Atlas["bat_0"];
        (string State, string Set)[] hovers =
        [
            (BatMovementLR.HoverTurningLeft, "bat_hover_left"),
            (BatMovementLR.HoverTurningRight, "bat_hover_right"),
            (BatMovementLR.HoverTurningDown, "bat_hover_down"),
            (BatMovementLR.HoverTurningUp, "bat_hover_up"),
        ];
        foreach (var (state, set) in hovers)
        {
            var clip = SpriteClips.Clip(set, HoverFrameRate, name: state);
            anim.AddState(state, clip);
            // The hover lasts as long as the wait before the turn, then the wings beat on in flight.
            float beats = clip.Length > 0 ? thing.Turn / clip.Length : 0f;
            anim.AddTransition(state, "Fly").WithExitTime(beats);
        }
        return o;
    }

    public static GameObject Sword(GameHost host, LevelData level, SwordThing thing)
    {
        var o = Enemy(host, level, thing.Cell, "Sword", thing.Enemy);
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        var frames = GameArt.Frames("sword");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = SortingLayers.Actors;
        renderer.Sprite = frames[0];
        var anim = o.AddComponent<Animator>();
        anim.Renderer = renderer;
        anim.AddState("Rest", new AnimationClip("Rest", [frames[0]], 1f, true));
        anim.AddState(SwordSwing.SingleSwing, new AnimationClip(SwordSwing.SingleSwing, Pick(frames, 0, 1, 2, 3, 4, 4, 4, 4, 4, 3, 2, 1, 0), SwingFrameRate, false));
        anim.AddState(SwordSwing.SwingKill, new AnimationClip(SwordSwing.SwingKill, Pick(frames, 0, 1, 2, 3, 4, 5, 6, 7, 0), SwingFrameRate, false));
        anim.DefaultState = "Rest";
        // A plain swing is a chop: over the sword's right side, a moment down on the floor below, and back.

        var blade = o.AddComponent<SwordBlade>();
        blade.frames = frames;
        blade.look = renderer;
        blade.box = box;
        o.AddComponent<Sword>();
        var swing = o.AddComponent<SwordSwing>();
        swing.num = thing.Period;
        swing.roundSwing = thing.Round;
        // The room file asks for the mirrored drawing; the swing's own flag asks for the plain one.
        swing.flipCharacter = !thing.Flip;
        swing.anim = anim;
        swing.look = renderer;
        anim.AddState(SwordWindUp.WindUp, SpriteClips.Clip("sword_windup", 16f, name: SwordWindUp.WindUp));
        var reach = o.AddChild("SwordReach");
        var windUp = o.AddComponent<SwordWindUp>();
        windUp.swing = swing;
        windUp.anim = anim;
        windUp.reach = SpriteClips.Still(reach, thing.Round ? "sword_reach_round" : "sword_reach_half", SortingLayers.OnFloor, 4);
        return o;
    }

    public static GameObject Saw(GameHost host, LevelData level, SawThing thing)
    {
        var slot = LevelThingsBuilder.Place(host, "SawSlot", level, thing.Cell);
        SpriteClips.Still(slot, "saw_slot_0", SortingLayers.OnFloor);
        var o = LevelThingsBuilder.Place(host, "Saw", level, thing.Cell);
        o.Layer = Layers.Hazards;
        LevelThingsBuilder.Trigger(o, SawSize);
        o.AddComponent<SawTrap>();
        // The blade is drawn a little larger than its cell's art so its teeth read; only the blade turns.
        var blade = o.AddChild("Blade");
        blade.Transform.LocalScale = new Vector2(SawDrawScale, SawDrawScale);
        SpriteClips.Animated(blade, "saw", 10f, SortingLayers.OnFloor, 1);
        blade.AddComponent<Saw>().speed = thing.Speed;
        return o;
    }

    public static GameObject Spinner(GameHost host, LevelData level, SpinnerThing thing)
    {
        var o = LevelThingsBuilder.Place(host, "Spinner", level, thing.Cell);
        SpriteClips.Still(o, "spinner_0", SortingLayers.OnFloor);
        o.AddComponent<fun>().speed = thing.Speed;
        return o;
    }

    /// <summary>
    /// The turn sequence that makes a bat fly first the way the room file says. The vertical pair is named
    /// the other way round, so a bat that must fly up starts with the turn named after down.
    /// </summary>
    public static BatMovementLR.StartMovement FirstTurn(LevelDirection start) => start switch
    {
        LevelDirection.Left => BatMovementLR.StartMovement.Left,
        LevelDirection.Right => BatMovementLR.StartMovement.Right,
        LevelDirection.Up => BatMovementLR.StartMovement.Down,
        _ => BatMovementLR.StartMovement.Up,
    };

    private static GameObject Enemy(GameHost host, LevelData level, LevelCell cell, string name, bool enemy)
    {
        var o = LevelThingsBuilder.Place(host, name, level, cell);
        o.Layer = Layers.Hazards;
        if (enemy)
            o.Tag = Tags.Enemy;
        return o;
    }

    private static Sprite[] Pick(Sprite[] frames, params int[] order)
    {
        var picked = new Sprite[order.Length];
        for (int i = 0; i < order.Length; i++)
            picked[i] = frames[order[i]];
        return picked;
    }
}
