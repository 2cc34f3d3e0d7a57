using Slipvault.Engine;

namespace Slipvault.Game.Tests;

/// <summary>
/// Paints a frame's draw list into a 540 x 960 picture on the processor, as the window would (atlas sprites,
/// tints, alpha, clipping), so a test can see what lies behind a text. Rotation is left out: the menus draw none.
/// Texts are not painted; <see cref="Paint"/> hands each one, with the picture as it stands behind it, to a callback.
/// </summary>
public sealed class ScreenPicture
{
    private readonly float[] r = new float[Screen.Width * Screen.Height];
    private readonly float[] g = new float[Screen.Width * Screen.Height];
    private readonly float[] b = new float[Screen.Width * Screen.Height];
    private readonly Stack<(int X0, int Y0, int X1, int Y1)> clips = new();

    public Rgba this[int x, int y]
    {
        get
        {
            int i = y * Screen.Width + x;
            return new Rgba((byte)MathF.Round(r[i]), (byte)MathF.Round(g[i]), (byte)MathF.Round(b[i]));
        }
    }

    /// <summary>Paints the list in order; <paramref name="onText"/> sees each text over what was painted before it.</summary>
    public void Paint(DrawList list, Atlas atlas, Action<DrawCommand, ScreenPicture> onText)
    {
        Clear(list.Background);
        clips.Clear();
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    PaintSprite(c, atlas);
                    break;
                case DrawKind.Text:
                    onText(c, this);
                    break;
                case DrawKind.ClipBegin:
                    var clip = Clip();
                    clips.Push((Math.Max(clip.X0, (int)MathF.Floor(c.X)), Math.Max(clip.Y0, (int)MathF.Floor(c.Y)),
                        Math.Min(clip.X1, (int)MathF.Ceiling(c.X + c.W)), Math.Min(clip.Y1, (int)MathF.Ceiling(c.Y + c.H))));
                    break;
                case DrawKind.ClipEnd:
                    if (clips.Count > 0)
                        clips.Pop();
                    break;
            }
        }
    }

    private (int X0, int Y0, int X1, int Y1) Clip() => clips.Count > 0 ? clips.Peek() : (0, 0, Screen.Width, Screen.Height);

    private void Clear(Rgba colour)
    {
        Array.Fill(r, colour.R);
        Array.Fill(g, colour.G);
        Array.Fill(b, colour.B);
    }

    private void PaintSprite(in DrawCommand c, Atlas atlas)
    {
        if (c.Color.A == 0 || c.W == 0 || c.H == 0 || c.SrcW == 0 || c.SrcH == 0)
            return;
        float w = MathF.Abs(c.W), h = MathF.Abs(c.H);
        float left = c.X - w / 2, top = c.Y - h / 2;
        var clip = Clip();
        int x0 = Math.Max(clip.X0, (int)MathF.Round(left)), x1 = Math.Min(clip.X1, (int)MathF.Round(left + w));
        int y0 = Math.Max(clip.Y0, (int)MathF.Round(top)), y1 = Math.Min(clip.Y1, (int)MathF.Round(top + h));
        for (int y = y0; y < y1; y++)
        {
            int v = Math.Clamp((int)((y + 0.5f - top) / h * c.SrcH), 0, c.SrcH - 1);
            if (c.FlipY)
                v = c.SrcH - 1 - v;
            for (int x = x0; x < x1; x++)
            {
                int u = Math.Clamp((int)((x + 0.5f - left) / w * c.SrcW), 0, c.SrcW - 1);
                if (c.FlipX)
                    u = c.SrcW - 1 - u;
                int o = ((c.SrcY + v) * atlas.Width + c.SrcX + u) * 4;
                float a = atlas.Pixels[o + 3] / 255f * (c.Color.A / 255f);
                if (a <= 0)
                    continue;
                int i = y * Screen.Width + x;
                r[i] += (atlas.Pixels[o] * c.Color.R / 255f - r[i]) * a;
                g[i] += (atlas.Pixels[o + 1] * c.Color.G / 255f - g[i]) * a;
                b[i] += (atlas.Pixels[o + 2] * c.Color.B / 255f - b[i]) * a;
            }
        }
    }
}
