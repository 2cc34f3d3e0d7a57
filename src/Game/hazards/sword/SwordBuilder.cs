using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A sword comes to life: its blade, its chop or round swing, and the wind-up that warns of it.</summary>
internal static class SwordBuilder
{
    public const float SwingFrameRate = 14f;

    public static GameObject Sword(GameHost host, LevelData level, SwordThing thing)
    {
        var o = LevelThingsBuilder.Enemy(host, level, thing.Cell, "Sword", thing.Enemy);
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        var frames = GameArt.Frames("sword");
        var renderer = LookSettings.Outline(o.AddComponent<SpriteRenderer>());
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

    private static Sprite[] Pick(Sprite[] frames, params int[] order)
    {
        var picked = new Sprite[order.Length];
        for (int i = 0; i < order.Length; i++)
            picked[i] = frames[order[i]];
        return picked;
    }
}
