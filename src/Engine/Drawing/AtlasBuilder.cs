/*
 * Collects named images in a list, then lays them out in rows and copies their pixels into one
 * RGBA buffer. The constructor adds the white image first, so the region that Atlas.White looks up
 * is present in what Build returns. Build only reads the list, so it can run again after further
 * calls to Add.
 */
namespace Slipvault.Engine.Drawing;

/// <summary>Packs pixel images into one atlas texture, shelf by shelf.</summary>
public sealed class AtlasBuilder
{
    internal const string WhiteName = "__white";
    private const int Padding = 1;

    private readonly List<(string Name, int W, int H, Rgba[] Pixels, float Ppu, System.Numerics.Vector2 Pivot)> images = new();

    public AtlasBuilder() => Add(WhiteName, 2, 2, [Rgba.White, Rgba.White, Rgba.White, Rgba.White]);

    /// <summary>Adds an image of width x height pixels, row by row from the top.</summary>
    public void Add(string name, int width, int height, Rgba[] pixels, float pixelsPerUnit = 16f, System.Numerics.Vector2? pivot = null)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"Sprite '{name}' has {pixels.Length} pixels, expected {width * height}.");
        foreach (var img in images)
            if (img.Name == name)
                throw new ArgumentException($"Sprite '{name}' is added twice.");
        // The pixel array is kept by reference, so changes made to it before Build reach the
        // atlas.
        images.Add((name, width, height, pixels, pixelsPerUnit, pivot ?? new System.Numerics.Vector2(0.5f, 0.5f)));
    }

    public Atlas Build(int width = 1024)
    {
        var order = new List<int>();
        for (int i = 0; i < images.Count; i++)
            order.Add(i);
        // Tallest first, so a shelf's first image sets its height; ties go by index because
        // List.Sort is unstable, which keeps the layout repeatable.
        order.Sort((a, b) => images[b].H != images[a].H ? images[b].H.CompareTo(images[a].H) : a.CompareTo(b));
        var placed = new (int X, int Y)[images.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var img = images[i];
            if (img.W + Padding * 2 > width)
                throw new ArgumentException($"Sprite '{img.Name}' is wider than the atlas.");
            // At width 20, two images 8 wide take 10 columns each and fill the shelf; a third
            // makes 30 and opens the next.
            if (x + img.W + Padding * 2 > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            // Stored by image index, not sorted position, so the copy loop below can run in the
            // order of adding.
            placed[i] = (x + Padding, y + Padding);
            x += img.W + Padding * 2;
            shelf = Math.Max(shelf, img.H + Padding * 2);
        }
        // Exactly as tall as the shelves: a taller, power-of-two texture only costs memory and upload time.
        int height = Math.Max(1, y + shelf);
        var pixels = new byte[width * height * 4];
        var sprites = new Dictionary<string, Sprite>();
        for (int i = 0; i < images.Count; i++)
        {
            var img = images[i];
            var (px, py) = placed[i];
            for (int r = 0; r < img.H; r++)
            {
                for (int c = 0; c < img.W; c++)
                {
                    var p = img.Pixels[r * img.W + c];
                    int o = ((py + r) * width + px + c) * 4;
                    pixels[o] = p.R;
                    pixels[o + 1] = p.G;
                    pixels[o + 2] = p.B;
                    pixels[o + 3] = p.A;
                }
            }
            bool white = img.Name == WhiteName;
            // The white sprite covers one pixel of its 2 x 2 image, leaving white neighbours to
            // its right and below.
            sprites[img.Name] = new Sprite(img.Name, px, py, white ? 1 : img.W, white ? 1 : img.H, img.Ppu) { Pivot = img.Pivot };
        }
        return new Atlas(width, height, pixels, sprites);
    }
}
