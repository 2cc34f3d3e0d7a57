namespace Slipvault.Engine;

/// <summary>The one texture of the game: RGBA pixels and the named sprites cut from it.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite> sprites;

    internal Atlas(int width, int height, byte[] pixels, Dictionary<string, Sprite> sprites)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        this.sprites = sprites;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>A 1 x 1 white region, used to draw plain rectangles from the same texture.</summary>
    public Sprite White => sprites[AtlasBuilder.WhiteName];

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    public Sprite this[string name] =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite '{name}' in the atlas.");

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);
}
