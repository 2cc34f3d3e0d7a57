/*
 * Turns the object's world transform and the camera's scale into one sprite command in screen
 * pixels, or none when there is nothing to show.
 */
namespace Slipvault.Engine.Drawing;

/// <summary>Draws one atlas sprite at its object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : WorldDrawable
{
    public Sprite? Sprite;

    public bool FlipX;

    public bool FlipY;

    public Rgba Color = Rgba.White;

    public bool Visible = true;

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (!Visible || Sprite == null || Color.A == 0)
            return;
        var t = Transform;
        t.GetWorld(out var pos, out var scale, out float rotation);
        var size = Sprite.WorldSize;
        float w = size.X * MathF.Abs(scale.X) * camera.PixelsPerUnit;
        float h = size.Y * MathF.Abs(scale.Y) * camera.PixelsPerUnit;
        var screen = camera.WorldToScreen(new System.Numerics.Vector2(pos.X, pos.Y));
        // Commands take a centre, so the pivot's distance from it is added: pivot (0.5, 0) with h
        // 40 gives oy -20, upwards.
        float ox = (0.5f - Sprite.Pivot.X) * w, oy = (Sprite.Pivot.Y - 0.5f) * h;
        // Sizes are absolute, so negative scale mirrors here, cancelling a set flip.
        list.Sprite(Sprite, screen.X + ox, screen.Y + oy, w, h, Color, -rotation, FlipX ^ (scale.X < 0), FlipY ^ (scale.Y < 0));
    }
}
