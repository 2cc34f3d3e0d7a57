using System.Numerics;
using Raylib_cs;

namespace Slipvault.Benchmarks;

/// <summary>The 540 x 960 picture drawn into a texture, then scaled to the window's largest fit with bars, as the game shows it.</summary>
internal sealed class ScaledScreen : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly Rectangle source;
    private readonly Rectangle destination;

    public ScaledScreen(int windowWidth, int windowHeight)
    {
        target = Raylib.LoadRenderTexture(BareRoom.Width, BareRoom.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        // A render texture is stored upside down: the source height is negative to flip it back.
        source = new Rectangle(0, 0, BareRoom.Width, -BareRoom.Height);
        float scale = MathF.Min((float)windowWidth / BareRoom.Width, (float)windowHeight / BareRoom.Height);
        float w = BareRoom.Width * scale, h = BareRoom.Height * scale;
        destination = new Rectangle((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    public void Begin() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    public void DrawScaled()
    {
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
