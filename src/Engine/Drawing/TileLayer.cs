using System.Numerics;

namespace Slipvault.Engine.Drawing;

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

    // The tiles as last drawn, and what they were drawn from: a still layer under a still camera draws the same
    // commands frame after frame, so they are copied, not worked out tile by tile again.
    private DrawCommand[] drawn = [];
    private int drawnCount = -1;
    private Vector3 drawnOrigin, drawnCamera;
    private Vector2 drawnScale, drawnCentre;
    private float drawnRotation, drawnPixels;
    private Rgba drawnColor;

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (Count == 0 || Color.A == 0)
            return;
        Transform.GetWorld(out var origin, out var scale, out float rotation);
        var at = camera.Transform.Position;
        if (drawnCount != Count || origin != drawnOrigin || scale != drawnScale || rotation != drawnRotation
            || at != drawnCamera || camera.PixelsPerUnit != drawnPixels || camera.ScreenCenter != drawnCentre
            || Color != drawnColor)
            Redraw(camera, origin, scale, rotation, at);
        list.AddRange(drawn.AsSpan(0, drawnCount));
    }

    private void Redraw(Camera camera, Vector3 origin, Vector2 scale, float rotation, Vector3 at)
    {
        if (drawn.Length < Count)
            drawn = new DrawCommand[sprites.Length];
        var r = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), sn = MathF.Sin(r);
        float ax = MathF.Abs(scale.X), ay = MathF.Abs(scale.Y);
        float ppu = camera.PixelsPerUnit;
        var centre = camera.ScreenCenter;
        for (int i = 0; i < Count; i++)
        {
            var sprite = sprites[i];
            float lx = places[i].X * scale.X, ly = places[i].Y * scale.Y;
            float wx = origin.X + lx * c - ly * sn, wy = origin.Y + lx * sn + ly * c;
            // As the camera maps a world point, with its place taken once for all the tiles.
            float sx = centre.X + (wx - at.X) * ppu, sy = centre.Y - (wy - at.Y) * ppu;
            var size = sprite.WorldSize;
            float w = size.X * ax * ppu, h = size.Y * ay * ppu;
            float ox = (0.5f - sprite.Pivot.X) * w, oy = (sprite.Pivot.Y - 0.5f) * h;
            drawn[i] = DrawList.SpriteCommand(sprite, sx + ox, sy + oy, w, h, Color, -rotation, scale.X < 0, scale.Y < 0);
        }
        drawnCount = Count;
        drawnOrigin = origin;
        drawnScale = scale;
        drawnRotation = rotation;
        drawnCamera = at;
        drawnPixels = ppu;
        drawnCentre = centre;
        drawnColor = Color;
    }
}
