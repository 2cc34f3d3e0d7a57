/*
 * Checks the game's generated art by reading the atlas pixels directly: sprite layout, palette,
 * animation sets, wall joins and floor variants. The tests share one static atlas and look into it
 * through Pixel and Pixels, which turn a sprite's own coordinates into atlas byte offsets. Later
 * tests cover the tools around the atlas: the refusal of malformed sprite grids, the PNG encoder
 * taken apart byte by byte, and a composed sample room. That last test also leaves two PNG files
 * in /tmp for a person to open.
 */
using System.IO.Compression;
using Slipvault.Desktop;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

public class GameArtTests
{
    private static readonly Atlas Atlas = GameArt.Atlas;

    [Fact]
    public void The_atlas_is_built_once_and_every_region_lies_inside_it_without_overlapping()
    {
        // The same object must come back, not an equal one, so a getter that built a fresh atlas
        // on each access would fail here.
        Assert.Same(Atlas, GameArt.Atlas);
        var sprites = Atlas.Sprites.Values.ToArray();
        foreach (var s in sprites)
        {
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= Atlas.Width && s.Y + s.Height <= Atlas.Height, $"{s.Name} lies outside the atlas");
            Assert.True(s.Width > 0 && s.Height > 0, $"{s.Name} is empty");
        }
        for (int i = 0; i < sprites.Length; i++)
            for (int j = i + 1; j < sprites.Length; j++)
            {
                var a = sprites[i];
                var b = sprites[j];
                // Two rectangles are apart when one ends at or before the start of the other on
                // either axis. Touching edges pass: a sprite at x 0 with width 16 and one at x 16
                // give 16 <= 16.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
    }

    [Fact]
    public void Every_sprite_shows_something_and_uses_only_the_palette()
    {
        // White is added to the letters' colours, so it is accepted even if no letter maps to it.
        var palette = new HashSet<Rgba>(ArtPalette.Letters.Values) { Rgba.White };
        foreach (var s in Atlas.Sprites.Values)
        {
            int opaque = 0;
            for (int r = 0; r < s.Height; r++)
                for (int c = 0; c < s.Width; c++)
                {
                    int o = ((s.Y + r) * Atlas.Width + s.X + c) * 4;
                    var p = new Rgba(Atlas.Pixels[o], Atlas.Pixels[o + 1], Atlas.Pixels[o + 2], Atlas.Pixels[o + 3]);
                    // A fully transparent pixel is skipped before the palette check, so its colour
                    // bytes do not matter. A partly transparent one is still checked, alpha
                    // included, and counts towards the sprite showing something.
                    if (p.A == 0)
                        continue;
                    opaque++;
                    Assert.True(palette.Contains(p), $"{s.Name} has {p} at ({c}, {r}), which is not in the palette");
                }
            Assert.True(opaque > 0, $"{s.Name} is fully transparent");
        }
    }

    [Theory]
    [InlineData("coin", 4)]
    [InlineData("star", 4)]
    [InlineData("exit", 4)]
    [InlineData("floor", 4)]
    [InlineData("spikes_floor", 6)]
    [InlineData("spikes_auto", 6)]
    [InlineData("spikes_wall_up", 4)]
    [InlineData("spikes_wall_down", 4)]
    [InlineData("spikes_wall_left", 4)]
    [InlineData("spikes_wall_right", 4)]
    [InlineData("ghost_calm_left", 2)]
    [InlineData("ghost_calm_up", 2)]
    [InlineData("ghost_calm_down", 2)]
    [InlineData("ghost_angry_left", 2)]
    [InlineData("ghost_angry_up", 2)]
    [InlineData("ghost_angry_down", 2)]
    [InlineData("bat", 4)]
    [InlineData("sword", 8)]
    [InlineData("saw", 2)]
    [InlineData("portal", 4)]
    [InlineData("portal_pair1", 4)]
    [InlineData("portal_pair2", 4)]
    [InlineData("portal_pair3", 4)]
    [InlineData("portal_fill", 9)]
    [InlineData("torch_lit", 3)]
    [InlineData("marker", 2)]
    [InlineData("blood_drop", 3)]
    [InlineData("blood_splat", 2)]
    [InlineData("firework_gold", 4)]
    [InlineData("firework_blue", 4)]
    [InlineData("firework_red", 4)]
    public void Each_animation_set_has_its_frames_in_order_all_of_one_size(string set, int frames)
    {
        Assert.Equal(frames, GameArt.Animations[set]);
        var sprites = GameArt.Frames(set);
        Assert.Equal(frames, sprites.Length);
        for (int i = 0; i < frames; i++)
        {
            Assert.Equal(set + "_" + i, sprites[i].Name);
            Assert.Equal(sprites[0].Width, sprites[i].Width);
            Assert.Equal(sprites[0].Height, sprites[i].Height);
        }
        // Frames are numbered from 0, so the count itself is the first name that must be missing:
        // with 4 frames, coin_3 exists and coin_4 must not.
        Assert.False(Atlas.TryGet(set + "_" + frames, out _), $"{set} has a frame beyond its count");
    }

    [Fact]
    public void Every_character_has_idle_and_four_runs_of_cell_size_with_the_skeleton_at_index_six()
    {
        Assert.Equal(8, GameArt.SkinNames.Count);
        Assert.Equal("hero", GameArt.SkinName(0));
        Assert.Equal("skeleton", GameArt.SkinName(6));
        // An index outside the list, past the end or negative, falls back to the hero instead of
        // throwing.
        Assert.Equal("hero", GameArt.SkinName(99));
        Assert.Equal("hero", GameArt.SkinName(-1));
        foreach (var skin in GameArt.SkinNames)
            foreach (var set in new[] { "_idle", "_run_up", "_run_down", "_run_left", "_run_right" })
            {
                var frames = GameArt.Frames(skin + set);
                Assert.Equal(4, frames.Length);
                Assert.All(frames, f => Assert.Equal((16, 16), (f.Width, f.Height)));
            }
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("turtle")]
    [InlineData("vampire")]
    public void Running_right_is_running_left_mirrored(string skin)
    {
        var left = GameArt.Frames(skin + "_run_left");
        var right = GameArt.Frames(skin + "_run_right");
        for (int i = 0; i < left.Length; i++)
            for (int r = 0; r < 16; r++)
                for (int c = 0; c < 16; c++)
                    Assert.Equal(Pixel(left[i], c, r), Pixel(right[i], 15 - c, r));
    }

    [Fact]
    public void Idle_frames_differ_so_the_hero_breathes()
    {
        var idle = GameArt.Frames("hero_idle");
        // Pixels returns packed bytes that are compared by content. Frames 1 and 2 must each
        // differ from frame 0; frame 3 is left free to repeat another.
        Assert.NotEqual(Pixels(idle[0]), Pixels(idle[1]));
        Assert.NotEqual(Pixels(idle[0]), Pixels(idle[2]));
    }

    [Fact]
    public void Walls_join_by_their_neighbours_and_show_a_face_only_above_open_floor()
    {
        var names = new HashSet<string>();
        for (int mask = 0; mask < 16; mask++)
        {
            // The mask gives one bit to each neighbour that is a wall: up 1, right 2, down 4, left
            // 8. Walls above and below make 1 + 4, so the sprite is wall_5. Changing a bit's
            // meaning means renumbering the wall sprites too.
            bool up = (mask & 1) != 0, right = (mask & 2) != 0, down = (mask & 4) != 0, left = (mask & 8) != 0;
            var name = GameArt.WallName(up, right, down, left);
            Assert.Equal("wall_" + mask, name);
            names.Add(name);
            var wall = GameArt.Wall(up, right, down, left);
            // The middle of the bottom row tells whether the wall is closed off below: ink when no
            // wall follows, anything but ink when one does.
            var bottomMiddle = Pixel(wall, 8, 15);
            if (down)
                Assert.NotEqual(ArtPalette.Ink, bottomMiddle);
            else
                Assert.Equal(ArtPalette.Ink, bottomMiddle);
            Assert.Equal(up ? ArtPalette.EmberStoneDark : ArtPalette.Shadow, Pixel(wall, 8, 0));
        }
        Assert.Equal(16, names.Count);
        var distinct = new HashSet<string>();
        // The pixels become hex strings because a set compares byte arrays by reference, which
        // would count 16 distinct entries even for identical pictures.
        for (int mask = 0; mask < 16; mask++)
            distinct.Add(Convert.ToHexString(Pixels(Atlas["wall_" + mask])));
        Assert.Equal(16, distinct.Count);
    }

    [Fact]
    public void Floor_variants_are_fixed_per_cell_mostly_whole_slabs_and_all_used_in_a_room()
    {
        // Counts the variants over a room of 12 by 20 cells, 240 in all, asking twice per cell so
        // that a random choice would show up.
        var counts = new Dictionary<string, int>();
        for (int r = 0; r < 20; r++)
            for (int c = 0; c < 12; c++)
            {
                var name = GameArt.FloorName(c, r);
                Assert.Equal(name, GameArt.FloorName(c, r));
                counts[name] = counts.GetValueOrDefault(name) + 1;
            }
        Assert.Equal(4, counts.Count);
        Assert.True(counts["floor_0"] > counts["floor_3"] * 2, "whole slabs should be the common floor");
    }

    [Fact]
    public void An_unknown_set_is_reported_by_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => GameArt.Frames("dragon_idle"));
        Assert.Contains("dragon_idle", e.Message);
    }

    [Fact]
    public void Sprite_grids_with_a_ragged_row_or_an_unknown_letter_are_refused_by_name()
    {
        var ragged = Assert.Throws<ArgumentException>(() => PixelGrid.Parse("bad", ["kk", "k"], ArtPalette.Letters, out _, out _));
        Assert.Contains("bad", ragged.Message);
        var unknown = Assert.Throws<ArgumentException>(() => PixelGrid.Parse("odd", ["k$"], ArtPalette.Letters, out _, out _));
        Assert.Contains("'$'", unknown.Message);
    }

    [Fact]
    public void The_png_writer_makes_a_file_that_decodes_back_to_the_pixels()
    {
        // Six pixels with six different alphas, one of them 0 over a blue that must survive, so
        // lost alpha or cleared colour shows in the comparison.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        var png = PngWriter.Encode(3, 2, rgba, keepAlpha: true);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // After the 8-byte signature a chunk is a 4-byte length, a 4-byte type, its data and a
        // 4-byte CRC. The header's type is therefore at 12, its width at 16 and its height at 20.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BigEndian(png, 16));
        Assert.Equal(2, BigEndian(png, 20));
        // The closing IEND chunk has no data, so its CRC is a constant. The next line checks the
        // CRC routine against the standard check value for the digits 1 to 9.
        Assert.Equal(0xAE426082u, (uint)BigEndian(png, png.Length - 4));
        Assert.Equal(0xCBF43926u, PngWriter.Crc("123456789"u8));
        // The header chunk takes 4 + 4 + 13 + 4 = 25 bytes after the signature, so the next chunk
        // starts at 33, with its type at 37 and data at 41. An extra chunk written between them
        // would break these offsets.
        int idatLength = BigEndian(png, 33);
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, 37, 4));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and 3 pixels of 4 bytes, 13 in all. Filter 0 leaves the
        // bytes unchanged, so the pixels can be compared directly at 1 to 12 and 14 to 25.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(0, rows[0]);
        Assert.Equal(rgba[..12], rows[1..13]);
        Assert.Equal(rgba[12..], rows[14..26]);
    }

    [Fact]
    public void The_atlas_and_a_mock_room_are_written_for_looking_at()
    {
        var atlasPng = PngWriter.Encode(Atlas.Width * 4, Atlas.Height * 4, ArtPicture.Upscale(Atlas.Width, Atlas.Height, Atlas.Pixels, 4), keepAlpha: true);
        File.WriteAllBytes("/tmp/slipvault-atlas.png", atlasPng);
        Assert.Equal(Atlas.Width * 4, BigEndian(atlasPng, 16));
        // Letters missing from the legend, such as the dot, stay bare floor. Sprites on a cell are
        // drawn in list order, so a shadow must come before what stands on it.
        var room = MockRoom.Compose(
            [
                "#########",
                "#T..#..E#",
                "#.C.#...#",
                "#..S##..#",
                "#.......#",
                "#..##.T.#",
                "#..#..G.#",
                "#H....S.#",
                "#########",
            ],
            new Dictionary<char, string[]>
            {
                ['E'] = ["exit_1"],
                ['C'] = ["shadow_small@0,5", "coin_0"],
                ['S'] = ["shadow_small@0,6", "star_0@0,-1"],
                ['T'] = ["trap"],
                ['G'] = ["shadow@0,7", "ghost_calm_down_0@0,-1"],
                ['H'] = ["shadow@0,7", "hero_idle_0"],
            });
        File.WriteAllBytes("/tmp/slipvault-room.png", room.ToPng(4));
        Assert.Equal((9 * 16 + 32, 9 * 16 + 32), (room.Width, room.Height));
        // With the 16-pixel margin, (24, 24) is the centre of the corner wall and (40, 40) the
        // centre of the trap one cell down and right.
        Assert.NotEqual(PixelAt(room, 16 + 8, 16 + 8), PixelAt(room, 16 + 16 + 8, 16 + 16 + 8));
    }

    /// <summary>
    /// A top byte of 128 or more makes the result negative, which is why the CRC comparison casts
    /// it to uint.
    /// </summary>
    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>
    /// Nothing checks x and y against the sprite's size: a column past its width reads whatever
    /// lies beside it in the atlas.
    /// </summary>
    private static Rgba Pixel(Sprite s, int x, int y)
    {
        int o = ((s.Y + y) * Atlas.Width + s.X + x) * 4;
        return new Rgba(Atlas.Pixels[o], Atlas.Pixels[o + 1], Atlas.Pixels[o + 2], Atlas.Pixels[o + 3]);
    }

    private static byte[] Pixels(Sprite s)
    {
        var result = new byte[s.Width * s.Height * 4];
        // Copies row by row because a sprite's rows lie a whole atlas width apart. The packed
        // result no longer depends on where the sprite was placed.
        for (int r = 0; r < s.Height; r++)
            Array.Copy(Atlas.Pixels, ((s.Y + r) * Atlas.Width + s.X) * 4, result, r * s.Width * 4, s.Width * 4);
        return result;
    }

    private static Rgba PixelAt(ArtPicture p, int x, int y)
    {
        int o = (y * p.Width + x) * 4;
        return new Rgba(p.Pixels[o], p.Pixels[o + 1], p.Pixels[o + 2], p.Pixels[o + 3]);
    }
}
