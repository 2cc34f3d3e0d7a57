using System.Numerics;

namespace Slipvault.Engine.Drawing;

/// <summary>The 2D camera: its object's position is the world point at the centre of its view.</summary>
public sealed class Camera : Component
{
    /// <summary>Logical screen pixels per world unit.</summary>
    public float PixelsPerUnit = 40f;

    /// <summary>Where on the logical screen the camera's position appears.</summary>
    public Vector2 ScreenCenter = new(Screen.Width / 2f, Screen.Height / 2f);

    public Rgba Background = new(12, 10, 18);

    /// <summary>Tiled, dimmed, over the parts of a window the logical screen does not fill; none leaves them black.</summary>
    public Sprite? Surround;

    protected internal override void OnAttached() => Host.Drawing.Cameras.Add(this);

    protected internal override void OnDetached() => Host.Drawing.Cameras.Remove(this);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Transform.Position;
        return new Vector2(ScreenCenter.X + (world.X - p.X) * PixelsPerUnit, ScreenCenter.Y - (world.Y - p.Y) * PixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Transform.Position;
        return new Vector2(p.X + (screen.X - ScreenCenter.X) / PixelsPerUnit, p.Y - (screen.Y - ScreenCenter.Y) / PixelsPerUnit);
    }
}
