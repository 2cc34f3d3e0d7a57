using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>Where the 540 x 960 logical screen sits in the window: the largest fit, centred, bars on the rest.</summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static readonly Letterbox Identity = new(1f, 0f, 0f);

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return Identity;
        float scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        return new Letterbox(scale, (windowWidth - Screen.Width * scale) / 2f, (windowHeight - Screen.Height * scale) / 2f);
    }

    public float Width => Screen.Width * Scale;

    public float Height => Screen.Height * Scale;

    /// <summary>A window point in logical pixels (points on the bars fall outside 0..540, 0..960).</summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
