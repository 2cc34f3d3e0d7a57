namespace Slipvault.Engine.Drawing;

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

    /// <summary>
    /// An atlas from parts kept earlier (a cache): refused unless the pixels fill the size, every sprite lies
    /// inside it, the names are unique and the plain white region is there.
    /// </summary>
    public static Atlas FromParts(int width, int height, byte[] pixels, IReadOnlyList<Sprite> sprites)
    {
        if (width < 1 || height < 1 || width > 16384 || height > 16384 || pixels.Length != width * height * 4)
            throw new ArgumentException($"An atlas of {width} x {height} cannot hold {pixels.Length} bytes of pixels.");
        var byName = new Dictionary<string, Sprite>(sprites.Count);
        foreach (var s in sprites)
        {
            if (s.X < 0 || s.Y < 0 || s.Width < 1 || s.Height < 1 || s.X + s.Width > width || s.Y + s.Height > height)
                throw new ArgumentException($"Sprite '{s.Name}' lies outside the {width} x {height} atlas.");
            if (!float.IsFinite(s.PixelsPerUnit) || s.PixelsPerUnit <= 0f)
                throw new ArgumentException($"Sprite '{s.Name}' has no size in the world.");
            if (!byName.TryAdd(s.Name, s))
                throw new ArgumentException($"Sprite '{s.Name}' is given twice.");
        }
        if (!byName.ContainsKey(AtlasBuilder.WhiteName))
            throw new ArgumentException("The atlas has no white region.");
        return new Atlas(width, height, pixels, byName);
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
