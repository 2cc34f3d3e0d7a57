/*
 * Checks how many fixed physics steps of 1/60 s run for a given stretch of frame time. Tests
 * choose the frame length and time scale, run frames and compare a probe's step counter with its
 * value from before, since loading may already have run steps. They cover scaled time, the cap on
 * steps after a long frame, and time left over when the game is stopped.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class PhysicsStepTests
{
    /// <summary>
    /// The expected steps are frames x frameSeconds x timeScale x 60: 600 frames of 1/60 s at half
    /// speed are 5 s, so 300 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 600, 600)]
    [InlineData(1f / 60f, 0f, 600, 0)]
    [InlineData(1f / 60f, 0.5f, 600, 300)]
    [InlineData(1f / 30f, 1f, 300, 600)]
    [InlineData(1f / 120f, 1f, 1200, 600)]
    public void Fixed_steps_follow_scaled_time(float frameSeconds, float timeScale, int frames, int steps)
    {
        using var t = new TestHost(frameSeconds: frameSeconds);
        var p = SequenceTests.LoadProbe(t);
        t.Time.TimeScale = timeScale;
        int before = p.Steps;
        t.Frames(frames);
        // Summing float frame times can shift a step across the edge of the range, so one either
        // way is allowed. Stopped time has no such excuse and must give exactly none.
        Assert.InRange(p.Steps - before, steps - 1, steps + 1);
        if (steps == 0)
            Assert.Equal(before, p.Steps);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_run_exactly_sixty_steps_and_a_body_moves_a_quarter_unit_each()
    {
        using var t = new TestHost();
        Body body = null!;
        Probe p = null!;
        t.Load(h =>
        {
            var o = h.Create("hero");
            body = o.AddComponent<Body>();
            p = o.AddComponent<Probe>();
        });
        int before = p.Steps;
        body.Velocity = new Vector2(15f, 0);
        t.Frames(60);
        Assert.Equal(60, p.Steps - before);
        // Each step moves the body 15/60 = 0.25, and 60 steps make 15 units.
        Assert.Equal(15f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void A_long_stall_runs_no_more_than_the_step_cap()
    {
        using var t = new TestHost(frameSeconds: 0.2f);
        var p = SequenceTests.LoadProbe(t);
        int before = p.Steps;
        t.Frame();
        // A frame of 0.2 s holds 12 steps of time, more than the cap lets through.
        Assert.Equal(GameTime.MaxStepsPerFrame, p.Steps - before);
    }

    [Fact]
    public void A_step_carried_over_from_a_stall_does_not_run_while_time_is_stopped()
    {
        // Loading already runs with frames of 0.2 s, so a step can still be owed when time is
        // stopped.
        using var t = new TestHost(frameSeconds: 0.2f);
        var p = SequenceTests.LoadProbe(t);
        t.Time.TimeScale = 0;
        int paused = p.Steps;
        t.Frames(3);
        Assert.Equal(paused, p.Steps);

        t.Time.TimeScale = 1;
        t.Backend.FrameSeconds = 1f / 60f;
        t.Frames(60);
        // One second gives 60 steps, and the step held back during the pause may add one.
        Assert.InRange(p.Steps - paused, 60, 61);
    }
}
