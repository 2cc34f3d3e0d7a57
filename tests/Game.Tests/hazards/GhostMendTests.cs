/*
 * Builds ghosts and a ghost area that lack something they expect, then checks that play goes on
 * and that a log line names the shortage. The sprite theory gets its ghost from ShortGhost, which
 * cuts the sprite array before the first frame runs. The area test places a GhostSprite in a level
 * without ghosts and lets the hero enter it.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Rooms set up short of what a ghost or a ghost area expects still play, and say what is missing.</summary>
public class GhostMendTests
{
    private static Ghost ShortGhost(HazardFixture f, int sprites, StartMovement start)
    {
        var ghost = f.Place<Ghost>(5, GhostBuilder.GhostSize);
        ghost.GameObject.AddComponent<Body>();
        ghost.GameObject.AddChild("Visual").AddComponent<SpriteRenderer>().Sprite = GameArt.Atlas["coin_0"];
        // Keeps the front of the set: a count of 3 leaves indexes 0 to 2, and 0 leaves an empty
        // array. The coin_0 given above stays visible when nothing left in the array suits the
        // direction.
        ghost.sprites = GhostLooks.Sprites()[..sprites];
        ghost.startMovement = start;
        return ghost;
    }

    public static TheoryData<int, StartMovement, bool, string> ShortOfSprites => new()
    {
        { 3, StartMovement.Left, false, "ghost_calm_left_0" },
        { 3, StartMovement.Down, false, "coin_0" },
        { 3, StartMovement.Left, true, "ghost_calm_left_0" },
        { 6, StartMovement.Right, true, "ghost_angry_left_0" },
        { 6, StartMovement.Up, true, "ghost_calm_up_0" },
        { 0, StartMovement.Up, true, "coin_0" },
    };

    [Theory]
    [MemberData(nameof(ShortOfSprites))]
    public void A_ghost_short_of_sprites_moves_and_shows_the_nearest_sprite_it_has(int count, StartMovement start, bool angry, string shown)
    {
        using var f = new HazardFixture();
        var ghost = ShortGhost(f, count, start);
        f.Game.Frame();
        Live.State.Ghosts.angry = angry;
        f.Game.Frames(3);

        Assert.True(f.Game.Logged($"has {count} of its 8 sprites"));
        Assert.NotEqual(Vector2.Zero, ghost.rb2d!.Velocity);
        Assert.Equal(shown, ghost.sprite!.Sprite!.Name);
    }

    [Fact]
    public void A_ghost_area_in_a_room_without_ghosts_says_so_and_still_flips_the_mood()
    {
        using var f = new HazardFixture();
        var area = LevelThingsBuilder.Place(f.Game.Host, "GhostSprite", f.Level, new LevelCell(4, 1));
        LevelThingsBuilder.Trigger(area, 1f);
        var sprite = area.AddComponent<GhostSprite>();
        f.Game.Frame();
        Assert.True(f.Game.Logged("finds no ghost to start"));

        f.PutHeroOn(4);
        // A little more than the half second that passes between entering an area and the flip.
        f.Game.Seconds(0.6f);

        Assert.Null(sprite.ghost);
        Assert.True(Live.State.Ghosts.angry);
    }
}
