using System.Numerics;

namespace Slipvault.Engine.Drawing;

/// <summary>A region of the one texture atlas.</summary>
public sealed class Sprite
{
    public Sprite(string name, int x, int y, int width, int height, float pixelsPerUnit = 16f)
    {
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Art pixels in one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is drawn around, 0..1 of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
