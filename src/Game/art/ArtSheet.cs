using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Art;

/// <summary>Collects the game's sprites in the shared palette and remembers which ones form an animation.</summary>
internal sealed class ArtSheet
{
    private readonly AtlasBuilder builder = new();
    private readonly Dictionary<string, int> animations = new();

    public IReadOnlyDictionary<string, int> Animations => animations;

    public void Add(string name, string[] rows, Vector2? pivot = null, float pixelsPerUnit = 16f)
    {
        var pixels = PixelGrid.Parse(name, rows, ArtPalette.Letters, out int w, out int h);
        builder.Add(name, w, h, pixels, pixelsPerUnit, pivot);
    }

    /// <summary>Adds frames as "name_0", "name_1" ... and records the set.</summary>
    public void AddFrames(string name, IReadOnlyList<string[]> frames, Vector2? pivot = null, float pixelsPerUnit = 16f)
    {
        if (animations.ContainsKey(name))
            throw new ArgumentException($"Animation '{name}' is added twice.");
        for (int i = 0; i < frames.Count; i++)
            Add(name + "_" + i, frames[i], pivot, pixelsPerUnit);
        animations[name] = frames.Count;
    }

    public Atlas Build() => builder.Build();
}
