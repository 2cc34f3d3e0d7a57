/*
 * Checks the icon's drawing and the files that --save-icon writes. Two tests read GameIcon
 * directly; the others run the program, take the saved file apart and compare each decoded picture
 * with GameIcon.Pixels at the matching scale. The path's ending chooses between a plain PNG, a
 * Windows .ico and a Mac .icns, and the last two are walked by their own headers.
 */
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>The game's icon: the drawing, its larger sizes and the PNG the release ships.</summary>
public sealed class IconTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void ALargerIconRepeatsEachPixelOfTheDrawing(int scale)
    {
        var small = GameIcon.Pixels(1);
        var large = GameIcon.Pixels(scale);
        int size = GameIcon.Size * scale;
        Assert.Equal(size * size * 4, large.Length);
        // Whole-number division finds the source pixel: at scale 8, pixel (17, 9) must equal pixel
        // (2, 1) of the drawing, in all four of its bytes.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                for (int k = 0; k < 4; k++)
                    Assert.Equal(small[((y / scale) * GameIcon.Size + x / scale) * 4 + k], large[(y * size + x) * 4 + k]);
    }

    [Fact]
    public void TheDrawingIsASquareTileWithRoundedSeeThroughCornersAndTheHeroInside()
    {
        var grid = GameIcon.Grid();
        Assert.Equal(GameIcon.Size, grid.Length);
        Assert.All(grid, row => Assert.Equal(GameIcon.Size, row.Length));
        int last = GameIcon.Size - 1;
        foreach (var (x, y) in new[] { (0, 0), (last, 0), (0, last), (last, last) })
            Assert.Equal('.', grid[y][x]);
        // Every edge pixel away from the corners is the outline, so the tile reads against any desktop.
        for (int i = 3; i < last - 2; i++)
            Assert.Equal("kkkk", $"{grid[0][i]}{grid[last][i]}{grid[i][0]}{grid[i][last]}");
        // The hero's 16 by 16 frame sits at column 9, row 12 of the grid. Its '.' pixels are
        // skipped, since the tile shows through there.
        var hero = HeroArt.Hero.StandingFrame();
        int heroPixels = 0, matching = 0;
        for (int y = 0; y < GameIcon.Size; y++)
            for (int x = 0; x < GameIcon.Size; x++)
                if (y - 12 is >= 0 and < 16 && x - 9 is >= 0 and < 16 && hero[y - 12][x - 9] != '.')
                {
                    heroPixels++;
                    matching += grid[y][x] == hero[y - 12][x - 9] ? 1 : 0;
                }
        // Without the lower bound an empty hero frame would pass, as nought of nought pixels
        // match.
        Assert.True(heroPixels > 100 && matching == heroPixels, $"{matching} of the hero's {heroPixels} pixels show");
    }

    [Fact]
    public void SaveIconWritesTheDrawingAsA256PixelPngWithSeeThroughCorners()
    {
        using var run = new ProgramRun();
        var path = Path.Combine(run.DataDir, "slipvault.png");
        Assert.Equal(0, run.Run(false, "--save-icon", path));
        Assert.Equal("", run.Output + run.Error);
        var (w, h, rgba) = PngReader.Decode(File.ReadAllBytes(path));
        Assert.Equal((256, 256), (w, h));
        Assert.Equal(GameIcon.Pixels(8), rgba);
        // Every fourth byte is alpha: the first pixel is fully clear and the one at the middle
        // fully solid.
        Assert.Equal(0, rgba[3]);
        Assert.Equal(255, rgba[(128 * 256 + 128) * 4 + 3]);
    }

    [Fact]
    public void SaveIconWritesAWindowsIconWhenThePathEndsInIcoWithEachSizeAsAPng()
    {
        using var run = new ProgramRun();
        // The capitals show that the ending is matched whatever its case.
        var path = Path.Combine(run.DataDir, "slipvault.ICO");
        Assert.Equal(0, run.Run(false, "--save-icon", path));
        var ico = File.ReadAllBytes(path);
        // The header is three little-endian 16-bit numbers: 0, then 1 for an icon, then 4
        // pictures.
        Assert.Equal([0, 0, 1, 0, 4, 0], ico[..6]);
        // Six header bytes and four entries of 16 put the first picture at byte 70.
        int end = 6 + 16 * 4;
        foreach (var (entry, size) in new[] { (0, 32), (1, 64), (2, 128), (3, 256) })
        {
            var e = ico.AsSpan(6 + 16 * entry, 16);
            // Width and height have one byte each, so the format writes 256 as 0.
            Assert.Equal(size % 256, e[0]);
            Assert.Equal(size % 256, e[1]);
            Assert.Equal(32, BitConverter.ToUInt16(e[6..8]));
            int length = BitConverter.ToInt32(e[8..12]), offset = BitConverter.ToInt32(e[12..16]);
            // Each picture must start where the one before ended, and the last must end the file,
            // so no gap or stray byte gets by.
            Assert.Equal(end, offset);
            end = offset + length;
            var (w, h, rgba) = PngReader.Decode(ico[offset..end]);
            Assert.Equal((size, size), (w, h));
            Assert.Equal(GameIcon.Pixels(size / GameIcon.Size), rgba);
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void SaveIconWritesAMacIconWhenThePathEndsInIcnsWithEachTypedSizeAsAPng()
    {
        using var run = new ProgramRun();
        var path = Path.Combine(run.DataDir, "slipvault.icns");
        Assert.Equal(0, run.Run(false, "--save-icon", path));
        var icns = File.ReadAllBytes(path);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own eight bytes included.
        Assert.Equal(icns.Length, BigEndian(icns, 4));
        var found = new List<string>();
        // Each block has a four-letter type, a length and then the PNG. The length includes those
        // eight bytes, so the picture starts at + 8 and the next block at + length.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BigEndian(icns, at + 4);
            var (w, h, rgba) = PngReader.Decode(icns[(at + 8)..(at + length)]);
            // An unknown type becomes size 0, which the size check below then refuses by name.
            int size = type switch { "icp5" => 32, "icp6" => 64, "ic07" => 128, "ic08" => 256, "ic09" => 512, "ic10" => 1024, _ => 0 };
            Assert.True((w, h) == (size, size), $"{type} holds {w} x {h}");
            Assert.Equal(GameIcon.Pixels(size / GameIcon.Size), rgba);
            found.Add(type);
            at += length;
        }
        Assert.Equal(["icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], found);
    }

    /// <summary>
    /// Mac icon files store the highest byte first, unlike the .ico: 0, 0, 1, 8 reads as 264.
    /// </summary>
    private static int BigEndian(byte[] bytes, int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];

    [Fact]
    public void AnIconThatCannotBeSavedExitsOneNamingThePath()
    {
        using var run = new ProgramRun();
        var path = Path.Combine(run.DataDir, "no-such-folder", "slipvault.png");
        Assert.Equal(1, run.Run(false, "--save-icon", path));
        Assert.StartsWith($"slipvault: the icon could not be saved to {path} (", run.Error);
    }
}
