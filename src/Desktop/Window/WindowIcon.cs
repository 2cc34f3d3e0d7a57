using Raylib_cs;
using Slipvault.Game;
using Image = Raylib_cs.Image;

namespace Slipvault.Desktop;

/// <summary>Puts the game's icon on the window, in a few sizes so the desktop can pick a sharp one.</summary>
internal static class WindowIcon
{
    private static readonly int[] Scales = [1, 2, 4];
    private static Task<byte[]>? drawing;

    /// <summary>Starts drawing the icon on a worker, so the window does not wait for it when it opens.</summary>
    public static void Prepare() => drawing ??= Task.Run(Draw);

    public static unsafe void Set()
    {
        var bytes = drawing != null ? drawing.GetAwaiter().GetResult() : Draw();
        var images = stackalloc Image[Scales.Length];
        fixed (byte* start = bytes)
        {
            int offset = 0;
            for (int i = 0; i < Scales.Length; i++)
            {
                int size = GameIcon.Size * Scales[i];
                images[i] = new Image { Data = start + offset, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                offset += size * size * 4;
            }
            // The window system copies the pixels, so they need to live only for this call.
            Raylib.SetWindowIcons(images, Scales.Length);
        }
    }

    private static byte[] Draw()
    {
        var all = new List<byte>();
        foreach (int scale in Scales)
            all.AddRange(GameIcon.Pixels(scale));
        return all.ToArray();
    }
}
