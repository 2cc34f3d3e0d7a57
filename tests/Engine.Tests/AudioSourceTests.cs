/*
 * Checks how an AudioSource follows the active state of its object and of the parents above it:
 * hiding pauses a playing sound, showing resumes it. Build sets up three nested objects with the
 * source on the lowest, the tests hide and show them, and History reads back what the recording
 * backend was told, so that a resume can be told from a fresh play.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Loop = new("loop", new float[44100]);

    /// <summary>
    /// Lasts about a second, or 60 frames, when it does not loop.
    /// </summary>
    private static readonly AudioClip Short = new("short", new float[44100]);

    public enum Hidden
    {
        Itself,
        Parent,
        Grandparent,
    }

    /// <summary>A source two levels down: grandparent, parent, then the object that carries it.</summary>
    private static (GameObject Grandparent, GameObject Parent, GameObject Own, AudioSource Source) Build(TestHost t, AudioClip clip, bool loop)
    {
        GameObject? top = null, middle = null, own = null;
        AudioSource? source = null;
        t.Load(h =>
        {
            top = h.Create("Grandparent");
            middle = top.AddChild("Parent");
            own = middle.AddChild("Own");
            source = own.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
        });
        return (top!, middle!, own!, source!);
    }

    private static GameObject Pick(Hidden which, (GameObject Grandparent, GameObject Parent, GameObject Own, AudioSource Source) w) =>
        which switch
        {
            Hidden.Itself => w.Own,
            Hidden.Parent => w.Parent,
            _ => w.Grandparent,
        };

    /// <summary>
    /// Keeps the order of the events, so the tests can compare whole sequences and notice an extra
    /// or a missing one.
    /// </summary>
    private static List<string> History(TestHost t, AudioClip clip) =>
        t.Backend.Recording.Events.Where(e => e.Clip == clip.Name).Select(e => e.What).ToList();

    [Theory]
    [InlineData(Hidden.Itself)]
    [InlineData(Hidden.Parent)]
    [InlineData(Hidden.Grandparent)]
    public void Deactivating_an_object_or_any_parent_pauses_its_sound_and_activating_it_goes_on(Hidden which)
    {
        using var t = new TestHost();
        var w = Build(t, Loop, loop: true);
        w.Source.Play();
        var hidden = Pick(which, w);

        hidden.SetActive(false);
        t.Frames(5);
        Assert.False(w.Source.IsPlaying);
        Assert.True(w.Source.IsPaused);

        hidden.SetActive(true);
        Assert.True(w.Source.IsPlaying);
        Assert.Equal(["play", "pause", "resume"], History(t, Loop));
    }

    [Fact]
    public void A_clip_paused_half_way_plays_its_other_half_after_the_object_returns()
    {
        using var t = new TestHost();
        var w = Build(t, Short, loop: false);
        w.Source.Play();
        t.Frames(30);
        w.Own.SetActive(false);
        // Twice the clip's length: if time ran on while hidden, nothing would be left. With 30
        // frames played before, the other half ends between frames 28 and 32 after the return.
        t.Frames(120);
        w.Own.SetActive(true);

        t.Frames(28);
        Assert.True(w.Source.IsPlaying);
        t.Frames(4);
        Assert.False(w.Source.IsPlaying);
    }

    [Fact]
    public void An_object_hidden_on_its_own_stays_silent_when_its_parent_shows_again()
    {
        using var t = new TestHost();
        var w = Build(t, Loop, loop: true);
        w.Source.Play();
        w.Own.SetActive(false);
        w.Parent.SetActive(false);

        // The object's own switch is still off, so this must not resume the sound. Hiding it twice
        // over also counts as one pause in the history.
        w.Parent.SetActive(true);
        Assert.False(w.Source.IsPlaying);

        w.Own.SetActive(true);
        Assert.True(w.Source.IsPlaying);
        Assert.Equal(["play", "pause", "resume"], History(t, Loop));
    }

    [Fact]
    public void A_stopped_source_does_not_come_back_with_its_object_and_a_hidden_one_does_not_start()
    {
        using var t = new TestHost();
        var w = Build(t, Loop, loop: true);
        w.Source.Play();
        w.Own.SetActive(false);
        w.Source.Stop();
        w.Own.SetActive(true);
        Assert.False(w.Source.IsPlaying);

        w.Parent.SetActive(false);
        // A Play while hidden is dropped, not kept for later: showing the parent again starts
        // nothing, and the history gains no second play.
        w.Source.Play();
        Assert.False(w.Source.IsPlaying);
        w.Parent.SetActive(true);
        Assert.False(w.Source.IsPlaying);
        Assert.Equal(["play", "pause", "stop"], History(t, Loop));
    }
}
