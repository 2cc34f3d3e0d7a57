/*
 * Checks how a particle effect emits, ages, moves and ends its particles. The Load helper builds a
 * scene with only a camera and one effect; each test then calls Play and runs frames of 1/60 s.
 * Results are read from the effect's AliveCount, IsPlaying and IsEmitting, or from the sprite
 * commands in the backend's last draw list. Frame counts are chosen against lifetimes and
 * durations, so changing one means working out the other again.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Settings are applied inside the load callback, before the effect has had a frame. The effect
    /// does not play by itself, so each test decides when its time begins.
    /// </summary>
    private static ParticleEffect Load(TestHost t, Action<ParticleEffect> setUp)
    {
        ParticleEffect fx = null!;
        t.Load(h =>
        {
            h.Drawing.Atlas = new AtlasBuilder().Build(64);
            h.Create("camera").AddComponent<Camera>();
            fx = h.Create("firework").AddComponent<ParticleEffect>();
            setUp(fx);
        });
        return fx;
    }

    [Fact]
    public void A_one_shot_burst_plays_then_ends_by_itself()
    {
        using var t = new TestHost();
        var fx = Load(t, fx =>
        {
            fx.Burst = 12;
            fx.LifetimeMin = fx.LifetimeMax = 0.5f;
        });
        Assert.False(fx.IsPlaying);

        fx.Play();
        t.Frame();
        Assert.True(fx.IsPlaying);
        Assert.Equal(12, fx.AliveCount);
        Assert.Equal(12, SpriteCount(t));

        // 75 frames are 1.25 s, well beyond the lifetime of 0.5 s. IsPlaying must turn false
        // without a call to Stop.
        t.Frames(75);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, SpriteCount(t));
    }

    [Fact]
    public void The_pool_caps_how_many_particles_live()
    {
        using var t = new TestHost();
        var fx = Load(t, fx =>
        {
            fx.Capacity = 10;
            fx.Burst = 100;
            fx.EmissionRate = 100;
        });
        fx.Play();
        t.Frames(10);
        // The burst alone asks for 100 particles and the rate for about 17 more in ten frames, yet
        // the count stays at the capacity.
        Assert.Equal(10, fx.AliveCount);
    }

    [Fact]
    public void The_emission_rate_spreads_particles_over_the_duration()
    {
        using var t = new TestHost();
        var fx = Load(t, fx =>
        {
            fx.Burst = 0;
            fx.EmissionRate = 30;
            fx.Duration = 1f;
            fx.LifetimeMin = fx.LifetimeMax = 5f;
        });
        fx.Play();
        t.Frames(30);
        // 30 frames are 0.5 s, and at 30 per second that makes 15 particles, give or take one for
        // rounding. After 90 frames the duration of 1 s is over, so the total stops at about 30.
        // The lifetime of 5 s ensures that none has died by then.
        Assert.InRange(fx.AliveCount, 14, 16);
        t.Frames(60);
        Assert.InRange(fx.AliveCount, 29, 31);
        Assert.False(fx.IsEmitting);
    }

    [Fact]
    public void A_looping_effect_keeps_playing_until_stopped_and_Play_does_not_restart_it()
    {
        using var t = new TestHost();
        var fx = Load(t, fx =>
        {
            fx.Loop = true;
            fx.Burst = 5;
            fx.Duration = 0.5f;
            fx.LifetimeMin = fx.LifetimeMax = 0.2f;
        });
        fx.Play();
        // The burst lives 0.2 s, or 12 frames, and the next round is due only after 30. None
        // should therefore be alive after 20 frames, whereas a Play that restarted the effect
        // would keep bursting and leave some.
        for (int i = 0; i < 20; i++)
        {
            fx.Play();
            t.Frame();
        }
        Assert.True(fx.IsPlaying);
        Assert.Equal(0, fx.AliveCount);

        t.Frames(200);
        Assert.True(fx.IsPlaying);

        fx.Stop();
        Assert.False(fx.IsPlaying);
        // One second covers the last particles' 0.2 s and two further rounds of 0.5 s, so a burst
        // after Stop would have had time to appear.
        t.Frames(60);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Stop_lets_live_particles_fade_unless_asked_to_clear()
    {
        using var t = new TestHost();
        var fx = Load(t, fx => fx.LifetimeMin = fx.LifetimeMax = 1f);
        fx.Play();
        t.Frame();
        fx.Stop();
        t.Frame();
        // 20 comes from the effect's default settings, which this test leaves alone except for the
        // lifetime. Changing those defaults breaks this count.
        Assert.Equal(20, fx.AliveCount);
        fx.Stop(clear: true);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Particles_freeze_at_time_scale_zero_unless_unscaled()
    {
        using var t = new TestHost();
        var fx = Load(t, fx => fx.LifetimeMin = fx.LifetimeMax = 0.3f);
        fx.Play();
        t.Frame();
        t.Time.TimeScale = 0;
        // 60 frames are 1 s of real time, over three times the lifetime, so particles survive only
        // if they age by scaled time. The switch to unscaled time must then act on particles
        // already alive.
        t.Frames(60);
        Assert.Equal(20, fx.AliveCount);
        fx.UnscaledTime = true;
        t.Frames(60);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_the_screen()
    {
        using var t = new TestHost();
        var fx = Load(t, fx =>
        {
            fx.Burst = 1;
            // With no starting speed, gravity alone moves the particle.
            fx.SpeedMin = fx.SpeedMax = 0f;
            fx.Gravity = new Vector2(0, -10f);
            fx.LifetimeMin = fx.LifetimeMax = 2f;
        });
        fx.Play();
        t.Frame();
        float y0 = FirstSpriteY(t);
        t.Frames(30);
        // Y grows downwards in the draw list, so a fall under negative world gravity shows as a
        // larger value.
        Assert.True(FirstSpriteY(t) > y0 + 20, "the particle did not fall");
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        float[] Run(int seed)
        {
            using var t = new TestHost(seed);
            var fx = Load(t, fx => fx.Burst = 8);
            fx.Play();
            t.Frames(10);
            var xs = new List<float>();
            foreach (var c in t.Backend.LastDrawList!.Commands)
                xs.Add(c.X + c.Y * 1000);
            return [.. xs];
        }

        Assert.Equal(Run(7), Run(7));
        // Guards against a seed that is ignored, which would pass the line above.
        Assert.NotEqual(Run(7), Run(8));
    }

    private static int SpriteCount(TestHost t)
    {
        int n = 0;
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                n++;
        return n;
    }

    private static float FirstSpriteY(TestHost t)
    {
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                return c.Y;
        // Assert.Fail throws, so the return below is not reached, but the method needs one to
        // compile.
        Assert.Fail("nothing was drawn");
        return 0;
    }
}
