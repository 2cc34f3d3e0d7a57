namespace Slipvault.Engine.Ui;

/// <summary>A rectangle in logical screen pixels, from its top-left corner (y down).</summary>
public readonly record struct UiRect(float X, float Y, float W, float H)
{
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < X + W && p.Y >= Y && p.Y < Y + H;

    public float CenterX => X + W / 2;

    public float CenterY => Y + H / 2;

    /// <summary>A rectangle of the given size centred on (cx, cy).</summary>
    public static UiRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, w, h);
}
