/*
 * Checks the log from the call to its sinks: the time stamp on each line, the lines kept in
 * memory, the file with its one predecessor, and what happens when a sink fails. Some tests write
 * real files into a temporary directory, others attach small sinks defined at the end of the class
 * that throw, collect lines or keep the last one. A log takes its time from a clock function given
 * to it or, failing that, from the host that receives it.
 */
using Slipvault.Engine;
using Slipvault.TestSupport;

namespace Slipvault.Engine.Tests;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets a directory of its own and
    /// leftovers from another cannot change the file counts.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "slipvault-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that use only in-memory sinks may leave no directory behind, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Every_line_starts_with_the_time_of_the_hosts_clock_in_the_file_and_in_memory()
    {
        var storage = new Storage(dir);
        var backend = new HeadlessBackend();
        var log = new Log();
        // The block closes the file before it is read back below, so that buffered lines are on
        // disk by then.
        using (var file = new FileLogSink(storage))
        {
            log.AddSink(file);
            var host = new GameHost(backend, storage, log: log);
            log.Info("before the first frame");
            host.RunFrame();
            host.RunFrame();
            log.Warning("two frames on");
            // Two frames of 1/60 s make 33 ms, hence .033. Adding 25.5 hours passes midnight and
            // gives 01:30:00.033 on the next day, so the date must follow the clock too.
            backend.AdvanceWallClock(TimeSpan.FromHours(25.5));
            log.Error("a day later");
            host.Quit();
        }

        string[] expected =
        [
            "2026-01-01 00:00:00.000 INFO  before the first frame",
            "2026-01-01 00:00:00.033 WARN  two frames on",
            "2026-01-02 01:30:00.033 ERROR a day later",
        ];
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(dir, "slipvault.log")));
        Assert.Equal(expected, log.Lines.Select(l => l.Stamped));
        // Line is the bare message, while Stamped adds the time and level in front.
        Assert.Equal("two frames on", log.Lines[1].Line);
    }

    [Fact]
    public void A_log_given_its_own_clock_keeps_it_when_a_host_takes_it()
    {
        var log = new Log(() => new DateTime(2030, 5, 6, 7, 8, 9, 123).Ticks);
        _ = new GameHost(new HeadlessBackend(), new Storage(dir), log: log);
        log.Info("mine");
        Assert.Equal("2030-05-06 07:08:09.123 INFO  mine", log.Lines[0].Stamped);
    }

    [Fact]
    public void The_file_holds_this_run_and_the_one_before_and_nothing_older()
    {
        var storage = new Storage(dir);
        // Each pass stands for one run of the game with a new log and sink on the same storage.
        // The sink is disposed at the end of the pass, before the next one opens. The second run
        // moves "first" to slipvault.log.1, and the third replaces it there with "second".
        foreach (var run in (string[])["first", "second", "third"])
        {
            // A clock of 0 ticks is the first instant DateTime can hold, which gives the fixed
            // stamp 0001-01-01 00:00:00.000.
            var log = new Log(() => 0);
            using var file = new FileLogSink(storage);
            log.AddSink(file);
            log.Info(run + " run");
            log.Flush();
        }

        Assert.Equal(["0001-01-01 00:00:00.000 INFO  third run"], File.ReadAllLines(Path.Combine(dir, "slipvault.log")));
        Assert.Equal(["0001-01-01 00:00:00.000 INFO  second run"], File.ReadAllLines(Path.Combine(dir, "slipvault.log.1")));
        Assert.Equal(["slipvault.log", "slipvault.log.1"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_sink_that_throws_loses_its_lines_and_one_warning_goes_to_the_others(bool onWrite, bool onFlush)
    {
        var log = new Log(() => 0);
        var broken = new BrokenSink(onWrite, onFlush);
        var capture = new CaptureSink();
        log.AddSink(broken);
        log.AddSink(capture);

        // Writing and flushing five times gives the broken sink several chances to fail, so a
        // warning for each failure would show up in the counts below.
        for (int frame = 0; frame < 5; frame++)
        {
            log.Info($"line {frame}");
            log.Flush();
        }

        // The two spaces belong to the format: the level is padded to five characters, so INFO
        // gets one more space than ERROR.
        Assert.Equal(5, capture.Lines.Count(l => l.Contains("INFO  line ")));
        var warning = Assert.Single(capture.Lines, l => l.Contains("WARN "));
        Assert.Contains("cannot be written (the disk is full)", warning);
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_line_logged_over_and_over_reaches_the_sinks_stamped_and_costs_no_new_text()
    {
        long ticks = new DateTime(2030, 5, 6, 7, 8, 9, 123).Ticks;
        var log = new Log(() => ticks);
        var last = new LastLineSink();
        log.AddSink(last);
        log.Info("TRAP IS OFF");
        // This line is well over 300 characters, so the log has to cope with text beyond its first
        // buffer. It still fits the 1024 characters of LastLineSink.
        log.Warning("a line that does not fit the first buffer " + new string('x', 300));
        Assert.Equal(new LogEntry(ticks, LogLevel.Warning, "a line that does not fit the first buffer " + new string('x', 300)).Stamped, last.Text);
        // A control character must reach the sink as visible text, here a backslash followed by
        // x07.
        log.Info("bell\u0007");
        Assert.Equal("2030-05-06 07:08:09.123 INFO  bell\\x07", last.Text);
        // Both trap texts have been logged before measuring starts, so the measured lines bring no
        // text the log has not seen.
        for (int i = 0; i < 50; i++)
            log.Info("TRAP IS ON");
        int logged = 0;
        // The stamp moves on 17 ms with each line and the two texts alternate, so neither stays
        // the same from one line to the next. The last line is "TRAP IS ON" only if the action ran
        // an even number of times, ending on an odd value of logged.
        Allocations.AssertNoneRecurring(1000, () =>
        {
            ticks += TimeSpan.TicksPerMillisecond * 17;
            log.Info(logged++ % 2 == 0 ? "TRAP IS OFF" : "TRAP IS ON");
        }, "a thousand trap lines");
        Assert.Equal(new LogEntry(ticks, LogLevel.Info, "TRAP IS ON").Stamped, last.Text);
    }

    [Fact]
    public void A_full_disk_never_stops_the_game_and_is_told_once()
    {
        // The device exists on Linux and refuses each write as if the disk were full. Where it is
        // missing the test fails openly and does not pass without checking anything.
        if (!File.Exists("/dev/full"))
            Assert.Fail("/dev/full is missing: this test needs a device that refuses every write");
        var log = new Log();
        var capture = new CaptureSink();
        // A buffer size of 0 turns off the stream's own buffering, so the error surfaces as soon
        // as the sink's writer passes text on.
        var full = new FileLogSink(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        log.AddSink(full);
        log.AddSink(capture);
        var host = new GameHost(new HeadlessBackend(), new Storage(dir), log: log);

        for (int i = 0; i < 200; i++)
        {
            // Long enough to overflow the writer's buffer inside a write, not only at the frame's flush.
            log.Info($"frame {i} " + new string('x', 700));
            host.RunFrame();
        }
        host.Quit();
        // Called in the test body so that an exception while closing would fail the test as well.
        full.Dispose();

        var warning = Assert.Single(capture.Lines, l => l.Contains("WARN "));
        Assert.Contains("No space left on device", warning);
        Assert.Equal(200, capture.Lines.Count(l => l.Contains("INFO  frame ")));
    }

    private sealed class BrokenSink(bool onWrite, bool onFlush) : ILogSink
    {
        public void Write(LogLevel level, ReadOnlySpan<char> stampedLine)
        {
            if (onWrite)
                throw new IOException("the disk is full");
        }

        public void Flush()
        {
            if (onFlush)
                throw new IOException("the disk is full");
        }
    }

    private sealed class CaptureSink : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, ReadOnlySpan<char> stampedLine) => Lines.Add(stampedLine.ToString());

        public void Flush()
        {
        }
    }

    /// <summary>Keeps a copy of the last line in a buffer of its own, so taking lines allocates nothing.</summary>
    private sealed class LastLineSink : ILogSink
    {
        private readonly char[] buffer = new char[1024];
        private int length;

        public string Text => new(buffer, 0, length);

        public void Write(LogLevel level, ReadOnlySpan<char> stampedLine)
        {
            // CopyTo throws when the line is longer than the buffer, so test lines must stay
            // within 1024 characters.
            stampedLine.CopyTo(buffer);
            length = stampedLine.Length;
        }

        public void Flush()
        {
        }
    }
}
