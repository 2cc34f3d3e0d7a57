using System.Numerics;
using System.Text;
using Raylib_cs;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// Draws the frame's draw list straight into the letterboxed part of the window: a camera scales the
/// 540 x 960 logical screen and a scissor keeps it inside, so no extra full-screen pass is paid each
/// frame. A 540 x 960 render texture is made only when a screenshot asks for the logical screen.
/// Point filtering everywhere keeps the pixel art crisp.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    // Colour blends as usual; alpha adds up towards opaque, so the logical screen stays opaque and shows as drawn.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly (int X, int Y, int W, int H)[] clips = new (int, int, int, int)[16];
    private int clipDepth;
    private (int X, int Y, int W, int H) viewport;
    private float viewScale = 1f, viewX, viewY;
    private RenderTexture2D target;
    private bool hasTarget;
    private Texture2D atlasTexture;
    private Atlas? uploaded;
    private DrawList? lastList;
    private Font font;
    private byte[] utf8 = new byte[256];
    private bool open;

    // One stone of the bars is as large as a room cell at its usual size, in logical pixels.
    private const float SurroundTile = 48f;
    private static readonly Color SurroundTint = new(110, 110, 120, 255);

    public Letterbox Letterbox { get; private set; } = Letterbox.Identity;

    public void Open()
    {
        font = Raylib.GetFontDefault();
        open = true;
    }

    public void Present(DrawList list, Atlas? atlas)
    {
        if (!ReferenceEquals(atlas, uploaded))
            Upload(atlas);
        lastList = list;
        Letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Whole window pixels for the picture's corner, so every frame lands on the same grid.
        int x = (int)MathF.Round(Letterbox.OffsetX), y = (int)MathF.Round(Letterbox.OffsetY);
        int w = (int)MathF.Round(Letterbox.Width), h = (int)MathF.Round(Letterbox.Height);
        if (list.Surround != null && (x > 0 || y > 0))
            DrawSurround(list.Surround, Letterbox.Scale, x, y, w, h);
        DrawInto(list, Letterbox.Scale, x, y, w, h);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The bars in the scene's stone: its tile laid from the picture's corner so the joints run on from it,
    /// dimmed so the picture stands out. Only the bars are tiled, each under its own scissor: the picture
    /// covers the middle (its clear is opaque), and tiling the whole window each frame doubled the fill.
    /// </summary>
    private void DrawSurround(Sprite tile, float scale, int x, int y, int w, int h)
    {
        if (uploaded == null)
            return;
        float size = MathF.Max(8f, MathF.Round(SurroundTile * scale));
        int winW = Raylib.GetScreenWidth(), winH = Raylib.GetScreenHeight();
        float startX = x - MathF.Ceiling(x / size) * size, startY = y - MathF.Ceiling(y / size) * size;
        var source = new Rectangle(tile.X, tile.Y, tile.Width, tile.Height);
        TileBar(source, size, startX, startY, 0, 0, x, winH);
        TileBar(source, size, startX, startY, x + w, 0, winW - x - w, winH);
        TileBar(source, size, startX, startY, x, 0, w, y);
        TileBar(source, size, startX, startY, x, y + h, w, winH - y - h);
        Raylib.EndScissorMode();
    }

    /// <summary>The tiles of the grid from (startX, startY) that reach into the bar (bx, by, bw, bh), kept to it.</summary>
    private void TileBar(Rectangle source, float size, float startX, float startY, int bx, int by, int bw, int bh)
    {
        if (bw <= 0 || bh <= 0)
            return;
        Raylib.BeginScissorMode(bx, by, bw, bh);
        float firstX = startX + MathF.Floor((bx - startX) / size) * size;
        float firstY = startY + MathF.Floor((by - startY) / size) * size;
        for (float ty = firstY; ty < by + bh; ty += size)
            for (float tx = firstX; tx < bx + bw; tx += size)
                Raylib.DrawTexturePro(atlasTexture, source, new Rectangle(tx, ty, size, size), Vector2.Zero, 0f, SurroundTint);
    }

    /// <summary>The list drawn at a scale into the box (x, y, w, h) of what is being drawn to, clipped to it.</summary>
    private void DrawInto(DrawList list, float scale, int x, int y, int w, int h)
    {
        viewScale = scale;
        viewX = x;
        viewY = y;
        viewport = (x, y, w, h);
        clipDepth = 0;
        Raylib.BeginScissorMode(x, y, w, h);
        var bg = list.Background;
        // The clear keeps to the scissor, so the bars stay black.
        Raylib.ClearBackground(new Color(bg.R, bg.G, bg.B, (byte)255));
        var camera = new Camera2D(new Vector2(x, y), Vector2.Zero, 0f, scale);
        Raylib.BeginMode2D(camera);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(in c);
                    break;
                case DrawKind.Text:
                    DrawText(in c);
                    break;
                case DrawKind.ClipBegin:
                    ClipBegin(in c);
                    break;
                case DrawKind.ClipEnd:
                    ClipEnd();
                    break;
            }
        }
        clipDepth = 0;
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>The logical screen as last drawn, as RGBA rows from the top.</summary>
    public byte[] ReadScreen()
    {
        if (!hasTarget)
        {
            target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        if (lastList != null)
            DrawInto(lastList, 1f, 0, 0, Screen.Width, Screen.Height);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFlipVertical(ref image);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        if (uploaded != null)
            Raylib.UnloadTexture(atlasTexture);
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
    }

    private void Upload(Atlas? atlas)
    {
        if (uploaded != null)
            Raylib.UnloadTexture(atlasTexture);
        uploaded = atlas;
        if (atlas == null)
            return;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            atlasTexture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(atlasTexture, TextureFilter.Point);
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (uploaded == null)
            return;
        var source = new Rectangle(c.SrcX, c.SrcY, c.FlipX ? -c.SrcW : c.SrcW, c.FlipY ? -c.SrcH : c.SrcH);
        var dest = new Rectangle(c.X, c.Y, c.W, c.H);
        var origin = new Vector2(c.W / 2f, c.H / 2f);
        Raylib.DrawTexturePro(atlasTexture, source, dest, origin, c.Rotation, ToColor(c.Color));
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0)
            return;
        int needed = Encoding.UTF8.GetMaxByteCount(c.Text.Length) + 1;
        if (utf8.Length < needed)
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(c.Text, utf8);
        utf8[n] = 0;
        float fontSize = c.FontSize;
        float spacing = fontSize / 10f;
        fixed (byte* text = utf8)
        {
            var size = Raylib.MeasureTextEx(font, (sbyte*)text, fontSize, spacing);
            if (c.Grow > 1)
            {
                float room = (c.GrowW > 0 ? c.GrowW : c.W) * TextFit.WidthRoom;
                fontSize = TextFit.Size(fontSize, c.Grow, room / TextFit.WidthRoom, c.H, size.X, size.Y);
                spacing = fontSize / 10f;
                size = Raylib.MeasureTextEx(font, (sbyte*)text, fontSize, spacing);
                // The font's pixels round at some sizes: a line that came out a little too wide steps back.
                while (size.X > room && fontSize > c.FontSize)
                {
                    fontSize = MathF.Max(c.FontSize, fontSize - 1);
                    spacing = fontSize / 10f;
                    size = Raylib.MeasureTextEx(font, (sbyte*)text, fontSize, spacing);
                }
            }
            float x = c.Align switch
            {
                TextAlign.Center => c.X + (c.W - size.X) / 2f,
                TextAlign.Right => c.X + c.W - size.X,
                _ => c.X,
            };
            float y = c.Y + (c.H - size.Y) / 2f;
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, spacing, ToColor(c.Color));
        }
    }

    private void ClipBegin(in DrawCommand c)
    {
        // Logical edges to whole pixels of what is drawn to, kept inside the picture and the clip around it.
        int x = (int)MathF.Floor(viewX + c.X * viewScale), y = (int)MathF.Floor(viewY + c.Y * viewScale);
        int r = (int)MathF.Ceiling(viewX + (c.X + c.W) * viewScale), b = (int)MathF.Ceiling(viewY + (c.Y + c.H) * viewScale);
        var p = clipDepth > 0 ? clips[Math.Min(clipDepth, clips.Length) - 1] : viewport;
        x = Math.Max(x, p.X);
        y = Math.Max(y, p.Y);
        r = Math.Min(r, p.X + p.W);
        b = Math.Min(b, p.Y + p.H);
        var clip = (x, y, Math.Max(0, r - x), Math.Max(0, b - y));
        if (clipDepth < clips.Length)
            clips[clipDepth] = clip;
        clipDepth++;
        Raylib.BeginScissorMode(clip.x, clip.y, clip.Item3, clip.Item4);
    }

    private void ClipEnd()
    {
        if (clipDepth == 0)
            return;
        clipDepth--;
        var p = clipDepth == 0 ? viewport : clips[Math.Min(clipDepth, clips.Length) - 1];
        Raylib.BeginScissorMode(p.X, p.Y, p.W, p.H);
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
