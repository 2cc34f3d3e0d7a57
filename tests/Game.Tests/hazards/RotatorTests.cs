/*
 * Checks saws and spinners in two small rooms, first by how far their transforms turn over game
 * time and what is drawn, then by sliding the hero over them. The rotation tests leave the hero
 * where it starts; the slide tests swipe right and wait until it is still before reading whether
 * it died.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Saws and spinners in a real room: how fast they turn, that pause stops them, and which of them bites.</summary>
public class RotatorTests
{
    private const string Room = """
        name: Spinning Things
        map:
        ########
        #S.....#
        #.....E#
        ########

        things:
        saw 3,1
        spinner 3,2 speed=-90
        """;

    private const string SpinnerRoom = """
        name: Spinner Hall
        map:
        ########
        #.....E#
        #S.....#
        ########

        things:
        spinner 3,2
        """;

    [Fact]
    public void Saws_and_spinners_turn_at_their_speed_of_game_time_and_stand_still_at_time_scale_zero()
    {
        using var w = new LevelWorld();
        w.Load(Room);
        var saw = w.Host.FindObjectOfType<Saw>()!.Transform;
        var spinner = w.Host.FindObjectOfType<fun>()!.Transform;
        float saw0 = saw.LocalRotation, spinner0 = spinner.LocalRotation;
        w.Game.Seconds(2f);
        // Two seconds at 50 degrees a second give 100 for the saw, which has no speed in the level
        // text; the spinner's speed=-90 gives -180.
        Assert.InRange(saw.LocalRotation - saw0, 99f, 101f);
        Assert.InRange(spinner.LocalRotation - spinner0, -181f, -179f);
        w.Host.Time.TimeScale = 0;
        float saw1 = saw.LocalRotation, spinner1 = spinner.LocalRotation;
        w.Game.Seconds(1f);
        Assert.Equal((saw1, spinner1), (saw.LocalRotation, spinner.LocalRotation));
    }

    [Fact]
    public void The_drawing_turns_with_the_saw()
    {
        using var w = new LevelWorld();
        w.Load(Room);
        w.Game.Seconds(1f);
        var saw = w.Host.FindObjectOfType<Saw>()!;
        var sprite = saw.GetComponent<SpriteRenderer>()!.Sprite!;
        bool turned = false;
        // The saw's draw command is found by its sprite's place in the source image. Its rotation
        // has the opposite sign to the transform's, so the two must add up to about zero.
        foreach (var c in w.Game.Backend.LastDrawList!.Commands)
            turned |= c.SrcX == sprite.X && c.SrcY == sprite.Y && MathF.Abs(c.Rotation + saw.Transform.Rotation) < 0.01f;
        // Without this, a saw that had not turned would pass the match above with both angles at
        // zero.
        Assert.True(saw.Transform.Rotation > 40f);
        Assert.True(turned);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_slide_over_a_saw_kills_like_a_trap_and_the_shield_holds_it_off(bool shield, bool killed)
    {
        using var w = new LevelWorld();
        w.Load(Room);
        // Set after the room is loaded and before the swipe, so the shield's state is settled when
        // the hero reaches the saw at 3,1.
        Live.State.Abilities.shieldActive = shield;
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.Equal(killed, w.Hero.playerDead);
    }

    [Fact]
    public void A_slide_over_a_spinner_is_harmless()
    {
        using var w = new LevelWorld();
        w.Load(SpinnerRoom);
        w.Swipe(120, 0);
        w.UntilStill();
        Assert.False(w.Hero.playerDead);
        // Resting at 6,2, against the far wall, proves the hero went right through the spinner's
        // cell at 3,2 and was not stopped short.
        Assert.Equal(new LevelCell(6, 2), w.HeroCell);
    }
}
