/*
 * Checks that a SoundBank makes its clips late, keeps their samples in the cache folder and reads
 * them back at the next start. Reading a clip's Samples is what makes it, so the tests look at
 * IsMade and at the folder before they touch Samples. A new SoundBank over the same folder stands
 * for the next start. Entries that are damaged, senseless or from another build must end in the
 * same samples as a fresh render, which relies on rendering giving equal results each time.
 */
using System.Runtime.InteropServices;
using Slipvault.Engine;

namespace Slipvault.Game.Tests.Cache;

public sealed class KeptSoundsTests : IDisposable
{
    private static readonly string ThemeEntry = KeptSamples.EntryName(Scores.Theme.Name);
    private readonly CacheFolderFixture folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_track_is_made_only_when_it_is_first_played_and_then_kept()
    {
        var bank = new SoundBank(folder.Cache());

        // Building the bank must not even create the folder; that waits for the first clip to be
        // kept.
        Assert.False(Directory.Exists(folder.Dir));
        Assert.All(bank.ByName.Values, clip => Assert.True(!clip.IsMade || clip == bank.NoMusic, clip.Name));

        var theme = bank.Theme.Samples;

        Assert.True(bank.Theme.IsMade);
        Assert.False(bank.WorldMusic[1].IsMade);
        Assert.Equal([ThemeEntry + ".made"], Directory.GetFiles(folder.Dir).Select(Path.GetFileName));
        Assert.Equal(Tracker.Render(Scores.Theme), theme);
    }

    [Fact]
    public void The_next_start_reads_the_kept_samples_instead_of_rendering()
    {
        // A kept track that no score makes, so reading it back is the only way to get it.
        var kept = Enumerable.Range(0, 1000).Select(i => (i % 7 - 3) / 8f).ToArray();
        folder.Cache().Keep(ThemeEntry, MemoryMarshal.AsBytes(kept.AsSpan()));

        Assert.Equal(kept, new SoundBank(folder.Cache()).Theme.Samples);
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void The_first_clips_are_warmed_and_the_rest_wait()
    {
        var bank = new SoundBank(folder.Cache());

        bank.WarmFirstClips();

        Assert.True(bank.Theme.IsMade);
        Assert.True(bank.Click.IsMade);
        foreach (var later in new[] { bank.Effects[0], bank.Effects[^1], bank.WinJingle, bank.GameOverJingle, bank.Footsteps, bank.WorldMusic[0], bank.WorldMusic[3] })
            Assert.False(later.IsMade, later.Name);
        // One file for the theme and one for the click. This also shows that asking for IsMade
        // made nothing.
        Assert.Equal(2, Directory.GetFiles(folder.Dir).Length);

        // The next start finds them kept and reads them back, the same sounds; an effect is made when played.
        var again = new SoundBank(folder.Cache());
        again.WarmFirstClips();
        Assert.Equal(bank.Theme.Samples, again.Theme.Samples);
        Assert.Equal(bank.Click.Samples, again.Click.Samples);
        Assert.Equal(Synth.RenderAll(SoundEffects.Table[0].Tones), again.Effects[0].Samples);
        Assert.False(again.WorldMusic[2].IsMade);
        Assert.Empty(folder.Log.Lines);
    }

    /// <summary>
    /// Each set is sealed properly by Keep, so only a check of the samples can refuse it. NaN needs
    /// its own case because comparing it with a limit is false either way, and an empty payload is
    /// a normal hit for the cache itself.
    /// </summary>
    public static TheoryData<string, float[]> BadSamples() => new()
    {
        { "a sample past full scale", [0.1f, 1.5f, 0.1f] },
        { "a sample that is not a number", [0.1f, float.NaN] },
        { "no samples at all", [] },
    };

    [Theory]
    [MemberData(nameof(BadSamples))]
    public void Kept_samples_that_make_no_sense_are_rendered_again_and_replaced(string what, float[] bad)
    {
        folder.Cache().Keep(ThemeEntry, MemoryMarshal.AsBytes(bad.AsSpan()));

        var samples = new SoundBank(folder.Cache()).Theme.Samples;

        Assert.Equal(Tracker.Render(Scores.Theme), samples);
        Assert.Contains(folder.Log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(ThemeEntry, StringComparison.Ordinal));
        // The fresh render must also have replaced the bad entry, or the next start would warn and
        // render again.
        Assert.Equal(CacheRead.Hit, folder.Cache().Read(ThemeEntry, out var now));
        Assert.Equal(samples, MemoryMarshal.Cast<byte, float>(now.AsSpan()).ToArray());
    }

    [Fact]
    public void A_damaged_file_is_rendered_again_with_a_log_line()
    {
        // Reading Samples is done for its effect: it renders the click and writes its file.
        _ = new SoundBank(folder.Cache()).Click.Samples;
        var path = folder.PathOf(KeptSamples.EntryName(SoundEffects.Click.Name));
        var bytes = File.ReadAllBytes(path);
        // Four bytes are one float, so what is left still divides evenly into samples and only the
        // cache's check can tell.
        File.WriteAllBytes(path, bytes[..^4]);

        var click = new SoundBank(folder.Cache()).Click.Samples;

        Assert.Equal(Synth.RenderAll(SoundEffects.Click.Tones), click);
        Assert.Equal(1, folder.Warnings);
        // The rewritten file equals the first byte for byte, so nothing that varies between writes
        // may go into it.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Two_kept_sounds_swapped_are_each_made_again_with_a_warning_not_played_for_each_other()
    {
        var bank = new SoundBank(folder.Cache());
        bank.WarmFirstClips();
        var theme = folder.PathOf(ThemeEntry);
        var click = folder.PathOf(KeptSamples.EntryName(SoundEffects.Click.Name));
        // The swap goes through a third name because File.Move throws when the target already
        // exists.
        File.Move(theme, theme + ".swap");
        File.Move(click, theme);
        File.Move(theme + ".swap", click);

        var again = new SoundBank(folder.Cache());
        again.WarmFirstClips();

        Assert.Equal(bank.Theme.Samples, again.Theme.Samples);
        Assert.Equal(bank.Click.Samples, again.Click.Samples);
        // Both files are whole and from this build; they are refused because each belongs to
        // another entry, with one warning for each.
        Assert.Equal(2, folder.Warnings);
        Assert.Equal(CacheRead.Hit, folder.Cache().Read(ThemeEntry, out var kept));
        Assert.Equal(bank.Theme.Samples, MemoryMarshal.Cast<byte, float>(kept.AsSpan()).ToArray());
    }

    [Fact]
    public void Samples_kept_by_another_build_are_rendered_again()
    {
        // These samples would pass as sensible, so it is the build key alone that keeps them from
        // being played.
        var stale = new float[] { 0.5f, 0.5f, 0.5f };
        folder.Cache(Guid.NewGuid()).Keep(ThemeEntry, MemoryMarshal.AsBytes(stale.AsSpan()));

        var samples = new SoundBank(folder.Cache()).Theme.Samples;

        Assert.Equal(Tracker.Render(Scores.Theme), samples);
        // A file from another build is expected after an update and must not count as damage.
        Assert.Equal(0, folder.Warnings);
        Assert.Equal(CacheRead.Hit, folder.Cache().Read(ThemeEntry, out _));
    }

    [Fact]
    public void Without_a_cache_every_clip_is_made_in_memory()
    {
        var bank = new SoundBank(null);

        Assert.Equal(Synth.RenderAll(SoundEffects.Click.Tones), bank.Click.Samples);
        Assert.False(Directory.Exists(folder.Dir));
    }
}
