/*
 * Composes sprites from one atlas onto a background in memory and turns the result into a PNG. The
 * constructor fills the pixel buffer, each draw blends over what is already there, so the order of
 * draws decides what lies on top, and ToPng enlarges a copy without changing the picture.
 */
using Slipvault.Desktop;
using Slipvault.Engine;

namespace Slipvault.Desktop.Tests;

/// <summary>A picture composed from atlas sprites with alpha blending, for looking at the art together.</summary>
internal sealed class ArtPicture
{
    private readonly Atlas atlas;

    public ArtPicture(Atlas atlas, int width, int height, Rgba background)
    {
        this.atlas = atlas;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            Pixels[i * 4] = background.R;
            Pixels[i * 4 + 1] = background.G;
            Pixels[i * 4 + 2] = background.B;
            Pixels[i * 4 + 3] = background.A;
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes a pixel in the order R, G, B, A, row by row from the top: pixel (x, y) starts at
    /// (y * Width + x) * 4.
    /// </summary>
    public byte[] Pixels { get; }

    /// <summary>Draws the sprite with its top-left corner at (x, y).</summary>
    public void Draw(string name, int x, int y, bool flipX = false)
    {
        var s = atlas[name];
        for (int r = 0; r < s.Height; r++)
            for (int c = 0; c < s.Width; c++)
            {
                int px = x + c, py = y + r;
                // Clips pixel by pixel, so a sprite may hang over any edge or lie wholly outside.
                if (px < 0 || py < 0 || px >= Width || py >= Height)
                    continue;
                // Flipping mirrors the column read, not the one written: in a sprite 16 wide,
                // column 0 takes its colour from column 15.
                int src = ((s.Y + r) * atlas.Width + s.X + (flipX ? s.Width - 1 - c : c)) * 4;
                int a = atlas.Pixels[src + 3];
                if (a == 0)
                    continue;
                int dst = (py * Width + px) * 4;
                // Source 200 at alpha 128 over 100 gives (200 * 128 + 100 * 127) / 255 = 150,
                // rounded down.
                for (int k = 0; k < 3; k++)
                    Pixels[dst + k] = (byte)((atlas.Pixels[src + k] * a + Pixels[dst + k] * (255 - a)) / 255);
                // Alpha keeps the larger of the two, so drawing never makes an opaque background
                // see-through.
                Pixels[dst + 3] = (byte)Math.Max(Pixels[dst + 3], a);
            }
    }

    /// <summary>Draws the sprite centred on (cx, cy).</summary>
    public void DrawCentred(string name, int cx, int cy, bool flipX = false)
    {
        var s = atlas[name];
        // Halves round down: a sprite 5 wide centred on 10 covers 8 to 12, and one 16 wide centred
        // on 8 covers 0 to 15.
        Draw(name, cx - s.Width / 2, cy - s.Height / 2, flipX);
    }

    public byte[] ToPng(int scale) => PngWriter.Encode(Width * scale, Height * scale, Upscale(Width, Height, Pixels, scale), keepAlpha: true);

    /// <summary>Each pixel becomes a scale x scale block, as point filtering shows it.</summary>
    public static byte[] Upscale(int width, int height, byte[] rgba, int scale)
    {
        int w = width * scale;
        var result = new byte[w * height * scale * 4];
        for (int y = 0; y < height * scale; y++)
            for (int x = 0; x < w; x++)
                Array.Copy(rgba, ((y / scale) * width + x / scale) * 4, result, (y * w + x) * 4, 4);
        return result;
    }
}
