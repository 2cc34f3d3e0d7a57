/*
 * Checks both ways to an atlas: packing images with AtlasBuilder, and rebuilding one from kept
 * pixels and sprites with Atlas.FromParts. Packing is checked pixel by pixel against the source
 * images, and both ways must refuse bad input with an ArgumentException.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class AtlasBuilderTests
{
    [Fact]
    public void Regions_do_not_overlap_and_pixels_land_where_the_region_says()
    {
        var builder = new AtlasBuilder();
        var images = new Dictionary<string, (int W, int H, Rgba[] Pixels)>();
        int n = 0;
        foreach (var (w, h) in new[] { (16, 16), (30, 7), (5, 40), (64, 64), (1, 1), (63, 2), (16, 16), (9, 9), (40, 12), (12, 40) })
        {
            var pixels = new Rgba[w * h];
            // Makes each pixel traceable: red and alpha carry the image's number, green and blue
            // the pixel's index. Pixel 4095 of the 64 by 64 image becomes green 79, blue 16, as 16
            // * 251 + 79 = 4095. A swap between the two 16 by 16 images would show as well.
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = new Rgba((byte)n, (byte)(i % 251), (byte)(i / 251), (byte)(200 + n));
            var name = "img" + n++;
            builder.Add(name, w, h, pixels);
            images[name] = (w, h, pixels);
        }

        var atlas = builder.Build(128);

        var rects = new List<(string Name, int X, int Y, int W, int H)>();
        foreach (var (name, img) in images)
        {
            var s = atlas[name];
            Assert.Equal((img.W, img.H), (s.Width, s.Height));
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= atlas.Width && s.Y + s.Height <= atlas.Height, name);
            rects.Add((name, s.X, s.Y, s.Width, s.Height));
            for (int r = 0; r < img.H; r++)
            {
                for (int c = 0; c < img.W; c++)
                {
                    // Pixels lie row by row, four bytes each: in an atlas 128 wide, x = 2, y = 1
                    // starts at byte (128 + 2) * 4 = 520.
                    int o = ((s.Y + r) * atlas.Width + s.X + c) * 4;
                    var p = img.Pixels[r * img.W + c];
                    Assert.Equal((p.R, p.G, p.B, p.A), (atlas.Pixels[o], atlas.Pixels[o + 1], atlas.Pixels[o + 2], atlas.Pixels[o + 3]));
                }
            }
        }
        var white = atlas.White;
        // The white region joins the list so that no image may cover it either.
        rects.Add(("white", white.X, white.Y, white.Width, white.Height));
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // Strict comparisons let regions touch: one from 0 to 16 and the next starting at
                // 16 do not overlap.
                bool overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        }
        int wo = (white.Y * atlas.Width + white.X) * 4;
        Assert.Equal([255, 255, 255, 255], atlas.Pixels[wo..(wo + 4)]);
    }

    [Fact]
    public void Bad_images_are_refused_with_their_name()
    {
        var builder = new AtlasBuilder();
        var e = Assert.Throws<ArgumentException>(() => builder.Add("hero", 2, 2, new Rgba[3]));
        Assert.Contains("hero", e.Message);
        builder.Add("coin", 1, 1, [Rgba.White]);
        Assert.Throws<ArgumentException>(() => builder.Add("coin", 1, 1, [Rgba.White]));
        // Add accepts this image, as its size matches its pixels; only Build knows that 200 does
        // not fit into 128.
        builder.Add("wide", 200, 1, new Rgba[200]);
        Assert.Throws<ArgumentException>(() => builder.Build(128));
    }

    private static readonly Sprite White = new("__white", 0, 0, 1, 1);

    /// <summary>
    /// Rows other than the last include White, so a missing white region is not what gets them
    /// refused. A 4 by 4 atlas needs 64 bytes.
    /// </summary>
    public static TheoryData<string, int, int, int, Sprite[]> BadParts() => new()
    {
        { "pixels short of the size", 4, 4, 4 * 4 * 4 - 1, [White] },
        { "no width", 0, 4, 0, [White] },
        { "a sprite past the right edge", 4, 4, 64, [White, new Sprite("coin", 2, 0, 3, 1)] },
        { "a sprite past the bottom", 4, 4, 64, [White, new Sprite("coin", 0, 3, 1, 2)] },
        { "a sprite of no size", 4, 4, 64, [White, new Sprite("coin", 0, 0, 0, 1)] },
        { "a sprite with no world size", 4, 4, 64, [White, new Sprite("coin", 0, 0, 1, 1, 0f)] },
        { "a name given twice", 4, 4, 64, [White, new Sprite("coin", 0, 0, 1, 1), new Sprite("coin", 1, 1, 1, 1)] },
        { "no white region", 4, 4, 64, [new Sprite("coin", 0, 0, 1, 1)] },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void Kept_parts_that_do_not_make_an_atlas_are_refused(string what, int width, int height, int bytes, Sprite[] sprites)
    {
        Assert.Throws<ArgumentException>(() => Atlas.FromParts(width, height, new byte[bytes], sprites));
    }

    [Fact]
    public void Kept_parts_make_the_atlas_they_describe()
    {
        // The coin ends exactly at the right and bottom edges (1 + 3 = 4, 0 + 2 = 2), which is
        // allowed.
        var atlas = Atlas.FromParts(4, 2, new byte[32], [White, new Sprite("coin", 1, 0, 3, 2, 8f)]);

        Assert.Equal((4, 2), (atlas.Width, atlas.Height));
        Assert.Equal((1, 0, 3, 2, 8f), (atlas["coin"].X, atlas["coin"].Y, atlas["coin"].Width, atlas["coin"].Height, atlas["coin"].PixelsPerUnit));
        Assert.Same(atlas.White, atlas.Sprites["__white"]);
    }
}
