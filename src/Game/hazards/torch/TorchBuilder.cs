using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A torch comes to life on its wall.</summary>
internal static class TorchBuilder
{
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
}
