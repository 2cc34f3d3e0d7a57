/*
 * Checks that the rooms fall into four worlds of fifteen and that each world keeps its own look,
 * music and level select header. Some tests read the world table and atlas pixels directly; others
 * build a room, a set of scenes or the home screen and inspect the result. The pixel tests share
 * Dominant and MeanLuminance, while the room test compares the sprite names gathered by Collect
 * with the wall mask from WallMaskAt.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Worlds;

public class WorldsTests
{
    /// <summary>
    /// The rows sit on both sides of each boundary (15 and 16, 30 and 31, 45 and 46). Numbers below
    /// 1 fall to the first world and numbers past 60 stay in the last, so a caller gets a world for
    /// those too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(45, 2)]
    [InlineData(46, 3)]
    [InlineData(60, 3)]
    [InlineData(61, 3)]
    [InlineData(100, 3)]
    public void A_room_knows_its_world_from_its_number(int room, int world)
    {
        Assert.Equal(world, Game.Worlds.Of(room).Index);
    }

    [Fact]
    public void Four_worlds_of_fifteen_rooms_each_with_its_own_name_stones_decoration_and_track()
    {
        var all = Game.Worlds.All;
        Assert.Equal(4, all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            // The worlds must be listed in index order without gaps: index 2 has to cover rooms 31
            // to 45.
            Assert.Equal(i, all[i].Index);
            Assert.Equal(i * 15 + 1, all[i].FirstRoom);
            Assert.Equal(i * 15 + 15, all[i].LastRoom);
        }
        Assert.Equal(4, all.Select(w => w.Name).Distinct().Count());
        Assert.Equal(4, all.Select(w => w.ArtPrefix).Distinct().Count());
        Assert.Equal(4, WorldDecorArt.Names.Distinct().Count());
        Assert.Equal(4, GameSounds.Bank.WorldMusic.Select(c => c.Name).Distinct().Count());
        // The general level track and the first world's track must be the same object, not merely
        // clips with equal names.
        Assert.Same(GameSounds.Bank.LevelMusic, GameSounds.Bank.WorldMusic[0]);
    }

    [Fact]
    public void Each_world_paints_its_walls_and_floor_in_colours_of_its_own()
    {
        var atlas = GameArt.Atlas;
        // The outline ink is shared; the stone itself (the colour most of the tile is) is each world's own.
        var walls = Game.Worlds.All.Select(w => Dominant(atlas, atlas[w.ArtPrefix + "wall_15"])).ToArray();
        var floors = Game.Worlds.All.Select(w => Dominant(atlas, atlas[w.ArtPrefix + "floor_0"])).ToArray();
        Assert.Equal(4, walls.Distinct().Count());
        Assert.Equal(4, floors.Distinct().Count());
        // Joining both sets also rules out one world's wall sharing its main colour with another
        // world's floor, which the two checks above would miss.
        Assert.Equal(8, walls.Concat(floors).Distinct().Count());
        // The atlas stays one texture of a size every graphics driver takes.
        Assert.True(atlas.Width <= 2048 && atlas.Height <= 2048, $"the atlas is {atlas.Width} x {atlas.Height}");
    }

    // A wall in a row with floor below shows its face; mean brightness of the face band against the floor slab.
    // The top of a wall, seen from above, stands apart too, if less, so the face still reads as the lit side.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_wall_face_stands_three_times_as_bright_as_the_floor_beside_it(int world)
    {
        var atlas = GameArt.Atlas;
        var prefix = Game.Worlds.All[world].ArtPrefix;
        // The mask leaves out the wall below, which selects the tile whose face is visible.
        var wall = atlas[prefix + "wall_" + (DungeonArt.WallUp | DungeonArt.WallRight | DungeonArt.WallLeft)];
        // The end row is exclusive: the face is measured over art rows 9 to 14, the floor over all
        // 16.
        double face = MeanLuminance(atlas, wall, 9, 15), floor = MeanLuminance(atlas, atlas[prefix + "floor_0"], 0, 16);

        double top = MeanLuminance(atlas, atlas[prefix + "wall_15"], 0, 16);

        // The wall is always the numerator, so a wall darker than the floor gives less than 1 and
        // fails. A face of 0.31 over a floor of 0.05 gives 0.36 / 0.10, or 3.6.
        double ratio = (face + 0.05) / (floor + 0.05), topRatio = (top + 0.05) / (floor + 0.05);
        Assert.True(ratio >= 3.0, $"{Game.Worlds.All[world].Name}: wall face to floor {ratio:0.00}:1");
        Assert.True(topRatio >= 2.0 && topRatio < ratio, $"{Game.Worlds.All[world].Name}: wall top to floor {topRatio:0.00}:1, face {ratio:0.00}:1");
    }

    /// <summary>
    /// Averages luminance over the sprite's full width, from fromRow up to but not including toRow.
    /// The rows are art rows: for a sprite 32 high the scale is 2, so 9 to 15 covers pixel rows 18
    /// to 29. A height below 16 makes the scale 0, leaving no pixels and a NaN result.
    /// </summary>
    private static double MeanLuminance(Atlas atlas, Sprite s, int fromRow, int toRow)
    {
        double sum = 0;
        int n = 0;
        // Rows of the 16-row art, however large the atlas keeps it.
        int scale = s.Height / 16;
        for (int y = s.Y + fromRow * scale; y < s.Y + toRow * scale; y++)
            for (int x = s.X; x < s.X + s.Width; x++)
            {
                // Pixels are stored row by row at four bytes each; the fourth is skipped here.
                int i = (y * atlas.Width + x) * 4;
                sum += Ui.TextContrastTests.Luminance(new Rgba(atlas.Pixels[i], atlas.Pixels[i + 1], atlas.Pixels[i + 2]));
                n++;
            }
        return sum / n;
    }

    [Theory]
    [InlineData(1, "", "decor_chain")]
    [InlineData(16, "moss_", "decor_moss")]
    [InlineData(44, "frost_", "decor_icicles")]
    [InlineData(60, "forge_", "decor_embers")]
    public void A_room_is_built_in_the_stones_of_its_world(int number, string prefix, string decor)
    {
        using var game = new TestGame();
        // The room number comes from the file name, so the same map text can be built in any
        // world.
        var level = LevelParser.Parse(number + ".level", Hall).Level!;
        Assert.Equal(number, level.Number);
        var room = RoomBuilder.Build(game.Host, level);

        var sprites = new List<string>();
        Collect(room, sprites);
        var atlas = GameArt.Atlas;
        Assert.Contains(atlas[prefix + "wall_" + WallMaskAt(level, 0, 0)].Name, sprites);
        Assert.Contains(atlas[prefix + GameArt.FloorName(1, 1)].Name, sprites);
        Assert.Contains(decor, sprites);
        var others = Game.Worlds.All.Where(w => w.ArtPrefix != prefix && w.ArtPrefix != "").Select(w => w.ArtPrefix).ToArray();
        Assert.DoesNotContain(sprites, s => others.Any(s.StartsWith));
        // && binds tighter than ||, so the exception for floor_shadow applies to floor names
        // alone; a name starting with "wall_" is refused outright.
        if (prefix != "")
            Assert.DoesNotContain(sprites, s => s.StartsWith("wall_", StringComparison.Ordinal) || s.StartsWith("floor_", StringComparison.Ordinal) && s != "floor_shadow");
    }

    [Fact]
    public void Each_room_plays_the_track_of_its_world_and_the_home_screen_none()
    {
        using var world = new Audio.AudioWorld();
        // Registers scenes 0 to 62, two more than the 60 rooms passed below, so the list has an
        // entry past the last room to check.
        for (int b = 0; b <= 62; b++)
            world.Scene(b, "Scene " + b);

        var clips = AudioSetup.MusicByScene(world.Host, 60);

        var bank = GameSounds.Bank;
        Assert.Same(bank.NoMusic, clips[0]);
        // Integer division picks the track: rooms 1 to 15 give 0, room 16 gives 1 and room 60
        // gives 59 / 15 = 3.
        for (int room = 1; room <= 60; room++)
            Assert.Same(bank.WorldMusic[(room - 1) / 15], clips[room]);
        Assert.Null(clips[61]);
    }

    [Fact]
    public void The_level_select_heads_each_world_with_its_name_and_the_stars_held_there()
    {
        // Rooms 1 and 15 put 3 + 2 = 5 stars in the first world; rooms 16 and 17 belong to the
        // second.
        using var w = new Home.HomeWorld(p =>
        {
            p.SetInt(PrefKeys.FirstGame, 1);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(1), 3);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(15), 2);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(16), 1);
            p.SetInt(PrefKeys.SavedStarsLevelSelect(17), 9); // a stored count past the room's stars counts as the room's
        });
        w.OpenLevelSelect();
        var levels = SceneList.Catalog.Levels;
        Assert.True(levels.Count > 15, "the shipped game reaches the second world");

        var headers = new List<WorldStars>();
        w.Host.FindObjectsOfType(headers, includeInactive: true);
        // Sorting by first room makes headers[0] the first world's, whatever order the search
        // returns.
        headers.Sort((a, b) => a.firstRoom.CompareTo(b.firstRoom));
        int offeredFirst = levels.Take(15).Sum(l => Math.Min(3, l.Stars.Count));
        int offeredSecond = levels.Skip(15).Take(15).Sum(l => Math.Min(3, l.Stars.Count));
        // Rounds up, so a partly filled world still has a header: 30 levels need 2 and 31 need 3.
        Assert.Equal((levels.Count + 14) / 15, headers.Count);
        Assert.Equal("Ember Crypt", Text(headers[0], "WorldName"));
        Assert.Equal($"5 / {offeredFirst}", Text(headers[0], "WorldStars"));
        Assert.Equal("Moss Cellars", Text(headers[1], "WorldName"));
        // Index 16 is room 17, whose stored 9 is cut to the stars it offers, at most 3; the
        // leading 1 is room 16's.
        Assert.Equal($"{1 + Math.Min(3, levels[16].Stars.Count)} / {offeredSecond}", Text(headers[1], "WorldStars"));
    }

    private static string Text(WorldStars header, string name) => header.GameObject.FindChild(name)!.GetComponent<Label>()!.Text;

    /// <summary>A wide hall with a long top wall over the floor, so some wall faces carry decoration.</summary>
    private const string Hall =
        "map:\n" +
        "##################\n" +
        "#S...............#\n" +
        "#.......#........#\n" +
        "#...............E#\n" +
        "##################\n";

    /// <summary>
    /// Adds 1 for a wall above, 2 to the right, 4 below and 8 to the left. A wall with neighbours
    /// only left and right gives 10. For cells on the edge, CellAt decides what lies outside the
    /// map.
    /// </summary>
    private static int WallMaskAt(LevelData level, int col, int row)
    {
        int mask = 0;
        if (level.CellAt(col, row - 1).IsWall())
            mask |= 1;
        if (level.CellAt(col + 1, row).IsWall())
            mask |= 2;
        if (level.CellAt(col, row + 1).IsWall())
            mask |= 4;
        if (level.CellAt(col - 1, row).IsWall())
            mask |= 8;
        return mask;
    }

    /// <summary>
    /// Adds the object's own sprite, then its tiles, then goes down through the children. Names may
    /// repeat, and an object without a renderer or tile layer adds nothing itself.
    /// </summary>
    private static void Collect(GameObject o, List<string> into)
    {
        var r = o.GetComponent<SpriteRenderer>();
        if (r?.Sprite != null)
            into.Add(r.Sprite.Name);
        var tiles = o.GetComponent<TileLayer>();
        for (int i = 0; i < (tiles?.Count ?? 0); i++)
            into.Add(tiles!.SpriteAt(i).Name);
        foreach (var child in o.Children)
            Collect(child, into);
    }

    /// <summary>
    /// Counts whole RGBA values, so equal colours with different alpha are separate entries. The
    /// sprite needs at least one pixel, because MaxBy throws on an empty dictionary.
    /// </summary>
    private static Rgba Dominant(Atlas atlas, Sprite s)
    {
        var counts = new Dictionary<Rgba, int>();
        for (int r = 0; r < s.Height; r++)
            for (int c = 0; c < s.Width; c++)
            {
                int o = ((s.Y + r) * atlas.Width + s.X + c) * 4;
                var p = new Rgba(atlas.Pixels[o], atlas.Pixels[o + 1], atlas.Pixels[o + 2], atlas.Pixels[o + 3]);
                counts[p] = counts.GetValueOrDefault(p) + 1;
            }
        return counts.MaxBy(kv => kv.Value).Key;
    }
}
