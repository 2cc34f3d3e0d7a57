/*
 * Checks what a death looks like in a level: the hero's flash and dimming, the blood on the floor,
 * the camera shake, and the room darkening until the retry or game over canvas comes. Most tests
 * swipe the hero to the right across a trap, step until playerDead is set, then sample colours and
 * positions as frames pass. DieMidSlide wraps that start; two tests repeat its steps by hand,
 * since they fetch the camera or set a preference before the death.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

public class DeathLookTests
{
    /// <summary>
    /// The hero starts in column 1, the trap is in column 3 and the wall stops the slide in column
    /// 6. The trap has to stay between start and wall, or the hero would not die with part of the
    /// slide still ahead.
    /// </summary>
    private const string TrapMidSlide = """
        name: Trap Mid Slide
        map:
        ########
        #S.T...#
        #......#
        #.....E#
        ########
        """;

    private static DeathLook Look(LevelWorld w) => w.Hero.GetComponent<DeathLook>()!;

    private static Image Shade(LevelWorld w) => w.Host.FindObjectOfType<DeathDimOut>()!.shade!;

    /// <summary>
    /// The caller owns the returned world and must dispose it. One more frame runs after playerDead
    /// is seen, giving the death effects a frame to start before anything is sampled.
    /// </summary>
    private static LevelWorld DieMidSlide(int hearts = 3)
    {
        var w = new LevelWorld();
        w.Load(TrapMidSlide, hearts: hearts);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead, 60);
        w.Game.Frame();
        return w;
    }

    [Fact]
    public void The_hero_flashes_red_then_dims_and_keeps_the_pose_it_died_in_while_it_slides_on()
    {
        using var w = DieMidSlide();
        var look = Look(w);
        var body = look.body!;
        var pose = body.Sprite;
        // An animator left running could change the sprite and break the frozen pose.
        Assert.False(look.anim!.Enabled);

        // Collecting the colours over 24 frames shows that both the flash colour and white occur,
        // without fixing which frame has which.
        var seen = new HashSet<Rgba>();
        for (int i = 0; i < 24; i++)
        {
            seen.Add(body.Color);
            Assert.Same(pose, body.Sprite);
            w.Game.Frame();
        }
        Assert.Contains(look.flashColour, seen);
        Assert.Contains(Rgba.White, seen);

        w.UntilStill();
        Assert.Equal(new LevelCell(6, 1), w.HeroCell);
        w.Game.Seconds(look.flashTime + look.dimTime);
        Assert.Equal(look.dimColour, body.Color);
        Assert.Same(pose, body.Sprite);
    }

    [Fact]
    public void The_blood_stays_on_the_floor_where_the_hero_fell()
    {
        using var w = DieMidSlide();
        var splat = Look(w).splat!;
        Assert.True(splat.ActiveInHierarchy);
        var where = splat.Transform.Position;
        Assert.InRange(where.X, 2f, 3.5f);

        w.UntilStill();
        w.Game.Until(() => w.Canvas("RetryCanvas").Enabled, 240);
        w.Game.Frame();
        // The hero's object is switched off by now. ActiveInHierarchy needs every ancestor active,
        // so the splat would vanish here if it still hung under the hero.
        Assert.False(w.Hero.GameObject.ActiveSelf);
        Assert.True(splat.ActiveInHierarchy);
        Assert.Equal(where, splat.Transform.Position);
    }

    [Fact]
    public void The_camera_gives_a_short_shake_and_comes_back_to_rest()
    {
        using var w = new LevelWorld();
        w.Load(TrapMidSlide, hearts: 3);
        var camera = w.Host.FindObjectOfType<CameraShaker>()!.mainCam!.Transform;
        w.Swipe(120, 0);
        bool moved = false;
        w.Game.Until(() => w.Hero.playerDead, 60);
        for (int i = 0; i < 15; i++)
        {
            w.Game.Frame();
            // Accumulated over the frames because a shake may pass through the rest position; one
            // displaced frame out of 15 is enough.
            moved |= camera.LocalPosition != CameraShaker.RestPosition;
        }
        Assert.True(moved);
        w.Game.Seconds(0.5f);
        Assert.Equal(CameraShaker.RestPosition, camera.LocalPosition);
    }

    [Fact]
    public void With_motion_reduced_a_death_neither_shakes_the_camera_nor_flashes()
    {
        using var w = new LevelWorld();
        // Set before Load, so the preference is in place however early in the level it is read.
        w.Host.Prefs.SetInt(PrefKeys.ReduceMotion, 1);
        w.Load(TrapMidSlide, hearts: 3);
        var camera = w.Host.FindObjectOfType<CameraShaker>()!.mainCam!.Transform;
        var look = Look(w);
        w.Swipe(120, 0);
        w.Game.Until(() => w.Hero.playerDead, 60);
        w.Game.Frame();
        var seen = new HashSet<Rgba>();
        for (int i = 0; i < 24; i++)
        {
            seen.Add(look.body!.Color);
            Assert.Equal(CameraShaker.RestPosition, camera.LocalPosition);
            w.Game.Frame();
        }
        // The flash colour still appears, but white must not occur in these frames: the hero is
        // tinted without blinking back.
        Assert.Contains(look.flashColour, seen);
        Assert.DoesNotContain(Rgba.White, seen);
        w.Game.PressKey(Key.T);
        w.Game.Frames(3);
        Assert.Equal(CameraShaker.RestPosition, camera.LocalPosition);
    }

    /// <summary>
    /// With 3 hearts the wait ends in the retry canvas, with the last heart in the game over
    /// canvas.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void The_room_dims_over_the_wait_and_is_darkest_when_the_canvas_comes(int hearts)
    {
        using var w = DieMidSlide(hearts);
        var dim = w.Host.FindObjectOfType<DeathDimOut>()!;
        var canvas = w.Canvas(hearts > 1 ? "RetryCanvas" : "GameOverCanvas");
        int last = Shade(w).Color.A;
        Assert.True(last < 20);
        // Alpha may hold its value between frames, since it is a whole number, but must not fall.
        // The time limit ends the loop if the canvas fails to appear.
        while (!canvas.Enabled)
        {
            w.Game.Frame();
            int now = Shade(w).Color.A;
            Assert.True(now >= last, $"the shade went back from {last} to {now}");
            last = now;
            Assert.True(w.Host.Time.TimeSinceSceneLoad < 10, "the canvas never came");
        }
        Assert.Equal(dim.darkest, Shade(w).Color.A);
    }

    [Fact]
    public void Pausing_holds_the_dimming_where_it_is()
    {
        using var w = DieMidSlide();
        w.Game.Seconds(1.5f);
        byte before = Shade(w).Color.A;
        w.Host.Time.TimeScale = 0;
        w.Game.Seconds(2f);
        Assert.Equal(before, Shade(w).Color.A);
        Assert.False(w.Canvas("RetryCanvas").Enabled);
        // Shows that the pause fell in the middle of the dimming. At 0 or at the darkest value,
        // the equality above would hold even if pausing did nothing.
        Assert.InRange(before, 1, w.Host.FindObjectOfType<DeathDimOut>()!.darkest - 1);
    }

    [Fact]
    public void A_living_hero_keeps_its_colours_and_the_room_its_light()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom, hearts: 3);
        w.Swipe(120, 0);
        w.UntilStill();
        // The extra second gives an effect started by mistake time to show.
        w.Game.Seconds(1f);
        Assert.Equal(Rgba.White, Look(w).body!.Color);
        Assert.True(Look(w).anim!.Enabled);
        Assert.Equal(0, Shade(w).Color.A);
        Assert.False(Look(w).splat!.ActiveSelf);
    }
}
