/*
 * Loads the ending scene in a TestGame and checks the totals it shows and the shape of its room.
 * Ending prepares the stored values, loads the scene and lets it start; Shown then reads a label
 * by its object's name. The totals come from stored preferences and from Live.State, so a test
 * must set them in the callback or, as one test does, change them while the scene runs.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

public class EndingTests
{
    /// <summary>
    /// The callback runs before the scene loads, so the scene starts with the values already in
    /// place.
    /// </summary>
    private static TestGame Ending(Action<GameHost> before)
    {
        var game = new TestGame();
        before(game.Host);
        game.Host.Scenes.LoadScene(SceneList.EndingScene);
        game.Frames(2);
        return game;
    }

    private static string Shown(GameHost host, string name) =>
        host.FindObjectOfType<EndingTotals>()!.GameObject.FindChild(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Stars count from 0 to 3 per room: 5, -2 and 3 add up to 3 + 0 + 3 = 6. Gold appears as a
    /// whole number, 2.5 as 2. Level 0 means nothing is stored, and the label then reads 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3 }, 0f, 0, "9", "0", "1")]
    [InlineData(new[] { 1, 0, 2 }, 1234.5f, 7, "3", "1234", "7")]
    [InlineData(new[] { 5, -2, 3 }, 2.5f, 30, "6", "2", "30")]
    public void The_ending_shows_the_stars_of_every_room_the_gold_and_the_player_level(int[] storedStars, float gold, int level, string stars, string goldShown, string levelShown)
    {
        int rooms = 0;
        using var game = Ending(host =>
        {
            // The catalog is read from inside the callback, once the game exists, and gives the
            // total of three stars per room.
            rooms = SceneList.Catalog.Count;
            for (int b = 1; b <= storedStars.Length; b++)
                host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(b), storedStars[b - 1]);
            if (level > 0)
                host.Prefs.SetInt(PrefKeys.PlayerLevel, level);
            Live.State.coin = gold;
        });

        Assert.Equal($"{stars} / {3 * rooms}", Shown(game.Host, "Stars"));
        Assert.Equal(goldShown, Shown(game.Host, "Gold"));
        Assert.Equal(levelShown, Shown(game.Host, "PlayerLevel"));
    }

    [Fact]
    public void A_star_stored_while_the_ending_shows_is_counted_at_once()
    {
        using var game = Ending(_ => { });
        game.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(2), 3);
        game.Frame();
        Assert.StartsWith("3 / ", Shown(game.Host, "Stars"));
    }

    [Fact]
    public void The_ending_room_is_closed_by_walls_on_every_side_of_the_hero()
    {
        using var game = Ending(_ => { });
        var renderers = new List<SpriteRenderer>();
        game.Host.FindObjectsOfType(renderers);
        var hero = renderers.First(r => r.GameObject.Name == "Hero").Transform.Position2;
        Vector2[] ways = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        foreach (var way in ways)
        {
            // The rays cover only the hero's own row and column; the loop over the map's edge
            // cells below covers the rest.
            var hit = game.Host.Physics.Raycast(hero, way, 20f, Layers.BlockingMask);
            Assert.True(hit.Hit && hit.Tag == "Wall", $"nothing closes the room toward {way}");
        }

        var room = LevelParser.Parse("ending", EndingSceneBuilder.RoomMap).Level!;
        for (int col = 0; col < room.Width; col++)
            for (int row = 0; row < room.Height; row++)
                if (col == 0 || row == 0 || col == room.Width - 1 || row == room.Height - 1)
                    Assert.True(room.CellAt(col, row).IsWall(), $"the edge cell ({col}, {row}) is open");
    }
}
