using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>The game's icon as a PNG file, for desktop menus: the release puts it beside its desktop entry.</summary>
internal static class IconFile
{
    public const int Size = 256;

    public static byte[] Png() => PngWriter.Encode(Size, Size, GameIcon.Pixels(Size / GameIcon.Size), keepAlpha: true);

    public static int Save(string path, TextWriter error)
    {
        try
        {
            File.WriteAllBytes(path, Png());
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"slipvault: the icon could not be saved to {path} ({e.Message})");
            return 1;
        }
    }
}
