using System.Numerics;

namespace Slipvault.Engine;

/// <summary>
/// Many still sprites drawn as one: each tile a sprite at a place relative to its object, drawn in the order the
/// tiles were added, at the layer's sorting layer and order. Each tile is drawn exactly as a sprite renderer on a
/// child at that place would be, so a large grid of art that never changes costs one object, not one a tile.
/// </summary>
public sealed class TileLayer : WorldDrawable
{
    private Sprite[] sprites = new Sprite[16];
    private Vector2[] places = new Vector2[16];

    public Rgba Color = Rgba.White;

    public int Count { get; private set; }

    public Sprite SpriteAt(int i) => sprites[i];

    /// <summary>Where a tile stands relative to the layer's object.</summary>
    public Vector2 PlaceAt(int i) => places[i];

    public void Add(Sprite sprite, Vector2 place)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (Count == sprites.Length)
        {
            Array.Resize(ref sprites, Count * 2);
            Array.Resize(ref places, Count * 2);
        }
        sprites[Count] = sprite;
        places[Count] = place;
        Count++;
    }

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (Count == 0 || Color.A == 0)
            return;
        Transform.GetWorld(out var origin, out var scale, out float rotation);
        var r = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), sn = MathF.Sin(r);
        float ax = MathF.Abs(scale.X), ay = MathF.Abs(scale.Y);
        for (int i = 0; i < Count; i++)
        {
            var sprite = sprites[i];
            float lx = places[i].X * scale.X, ly = places[i].Y * scale.Y;
            var screen = camera.WorldToScreen(new Vector2(origin.X + lx * c - ly * sn, origin.Y + lx * sn + ly * c));
            var size = sprite.WorldSize;
            float w = size.X * ax * camera.PixelsPerUnit, h = size.Y * ay * camera.PixelsPerUnit;
            float ox = (0.5f - sprite.Pivot.X) * w, oy = (sprite.Pivot.Y - 0.5f) * h;
            list.Sprite(sprite, screen.X + ox, screen.Y + oy, w, h, Color, -rotation, scale.X < 0, scale.Y < 0);
        }
    }
}
