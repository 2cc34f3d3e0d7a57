using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// How a ghost looks alive: its eight sprites, a hover that bobs it and waves its tail while it glides, and
/// the fades through walls (a quicker, reddened one while angry). The clips carry no sprite frames of their
/// own, so the sprite the ghost chooses for its direction and mood stays the one drawn.
/// </summary>
internal static class GhostLooks
{
    public const string Idle = "Idle";
    private const float HoverPeriod = 1.2f;
    private const float HoverHeight = 0.06f;
    private const float TailRate = 4f;
    private const float CalmFade = 1.5f;
    private const float AngryFade = 0.7f;
    private const float FaintestAlpha = 0.22f;
    private const float WaitingAlpha = 0.6f;

    private static readonly Lazy<Dictionary<Sprite, Sprite>> TailFrames = new(BuildTailFrames);

    private static readonly string[] Sets = ["calm_left", "calm_left", "calm_up", "calm_down", "angry_left", "angry_left", "angry_up", "angry_down"];

    /// <summary>Calm left, right, up, down, then angry; right is the left sprite drawn mirrored.</summary>
    public static Sprite[] Sprites()
    {
        var sprites = new Sprite[Sets.Length];
        for (int i = 0; i < Sets.Length; i++)
            sprites[i] = GameArt.Atlas["ghost_" + Sets[i] + "_0"];
        return sprites;
    }

    /// <summary>The drawn child of a ghost: its sprite and its animation states.</summary>
    public static GameObject BuildVisual(GameObject ghost, Sprite first)
    {
        var visual = ghost.AddChild("Visual");
        var renderer = LookSettings.Outline(visual.AddComponent<SpriteRenderer>());
        renderer.Sprite = first;
        renderer.SortingLayer = SortingLayers.Actors;
        var anim = visual.AddComponent<Animator>();
        anim.Renderer = renderer;
        anim.AddState(Idle, new AnimationClip(Idle, HoverPeriod, loop: true) { Animate = Hover });
        anim.AddState(Ghost.GhostRun, new AnimationClip(Ghost.GhostRun, HoverPeriod, loop: true) { Animate = Glide });
        anim.AddState(Ghost.WallFade, new AnimationClip(Ghost.WallFade, CalmFade) { Animate = (o, t) => Fade(o, t, CalmFade, false) });
        anim.AddState(Ghost.WallFadeAngry, new AnimationClip(Ghost.WallFadeAngry, AngryFade) { Animate = (o, t) => Fade(o, t, AngryFade, true) });
        anim.AddBool(Ghost.MovingParameter);
        foreach (var fade in (string[])[Ghost.WallFade, Ghost.WallFadeAngry])
        {
            anim.AddTransition(fade, Ghost.GhostRun, AnimatorCondition.If(Ghost.MovingParameter)).WithExitTime();
            anim.AddTransition(fade, Idle, AnimatorCondition.IfNot(Ghost.MovingParameter)).WithExitTime();
        }
        anim.DefaultState = Idle;
        return visual;
    }

    /// <summary>A ghost that has not moved yet hovers where it waits, half there: asleep, in a wall or on the floor.</summary>
    private static void Hover(GameObject o, float t)
    {
        Bob(o, t);
        var r = o.GetComponent<SpriteRenderer>();
        if (r != null)
            r.Color = Rgba.White.WithAlpha(WaitingAlpha);
    }

    private static void Glide(GameObject o, float t)
    {
        Bob(o, t);
        var r = o.GetComponent<SpriteRenderer>();
        if (r != null)
            r.Color = Rgba.White;
        WaveTail(o, t);
    }

    private static void Bob(GameObject o, float t)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = p with { Y = HoverHeight * MathF.Sin(t / HoverPeriod * 2f * MathF.PI) };
    }

    /// <summary>Every other beat shows the second frame of the sprite the ghost chose, so its tail waves.</summary>
    private static void WaveTail(GameObject o, float t)
    {
        var r = o.GetComponent<SpriteRenderer>();
        if (r?.Sprite != null && ((int)(t * TailRate) & 1) == 1 && TailFrames.Value.TryGetValue(r.Sprite, out var tail))
            r.Sprite = tail;
    }

    /// <summary>
    /// Fades down to faint in the first fifth, holds, and comes back in the last fifth. The ghost picks the
    /// fade up again inside the hold at each further wall-fade cell, so it stays faint through a thick wall.
    /// </summary>
    private static void Fade(GameObject o, float t, float length, bool angry)
    {
        var r = o.GetComponent<SpriteRenderer>();
        if (r == null)
            return;
        float u = t / length;
        float a = u < 0.2f ? 1f - (1f - FaintestAlpha) * (u / 0.2f)
            : u < 0.8f ? FaintestAlpha
            : FaintestAlpha + (1f - FaintestAlpha) * ((u - 0.8f) / 0.2f);
        var tint = angry && ((int)(t * 16f) & 1) == 0 ? new Rgba(255, 170, 170) : Rgba.White;
        r.Color = tint.WithAlpha(a);
        WaveTail(o, t);
    }

    private static Dictionary<Sprite, Sprite> BuildTailFrames()
    {
        var map = new Dictionary<Sprite, Sprite>();
        foreach (var set in Sets)
        {
            var frames = GameArt.Frames("ghost_" + set);
            if (frames.Length > 1)
                map[frames[0]] = frames[1];
        }
        return map;
    }
}
