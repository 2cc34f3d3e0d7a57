using System.Collections.Concurrent;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes;

/// <summary>Animation clips and animated sprites made from the atlas's animation sets.</summary>
internal static class SpriteClips
{
    public static AnimationClip Clip(string set, float frameRate = 8f, bool loop = true, string? name = null) =>
        new(name ?? set, GameArt.Frames(set), frameRate, loop);

    // Clips are shared art: every object looping the same set at the same rate plays one clip.
    private static readonly ConcurrentDictionary<(string Set, float FrameRate), AnimationClip> Loops = new();

    /// <summary>A sprite renderer playing one looping set, on the given object.</summary>
    public static SpriteRenderer Animated(GameObject o, string set, float frameRate, int sortingLayer, int order = 0)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = sortingLayer;
        renderer.Order = order;
        var clip = Loops.GetOrAdd((set, frameRate), static k => new AnimationClip(k.Set, GameArt.Frames(k.Set), k.FrameRate, true));
        renderer.Sprite = clip.Frames[0];
        if (clip.Frames.Count > 1)
        {
            var anim = o.AddComponent<Animator>();
            anim.Renderer = renderer;
            anim.AddState("Loop", clip);
        }
        return renderer;
    }

    /// <summary>A still sprite renderer.</summary>
    public static SpriteRenderer Still(GameObject o, string sprite, int sortingLayer, int order = 0)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameArt.Atlas[sprite];
        renderer.SortingLayer = sortingLayer;
        renderer.Order = order;
        return renderer;
    }
}
