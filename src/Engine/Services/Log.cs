using System.Globalization;

namespace Slipvault.Engine.Services;

/// <summary>
/// The plain text log: one stamped line per message, to every sink, and kept in memory for scripts and
/// tests. A sink that cannot take a line (a full disk) loses that line and never stops the game; its first
/// failure is told once, as a warning, to the other sinks.
/// </summary>
public sealed class Log
{
    private const int Kept = 20000;
    private readonly List<ILogSink> sinks = new();
    private readonly List<ILogSink> failed = new();
    // Made at its full size, so a long run that logs never grows it frame by frame.
    private readonly List<LogEntry> lines = new(Kept);
    private const int StampLength = 23;
    private Func<long>? clock;
    private char[] stampBuffer = new char[256];

    /// <param name="wallClockTicks">Where the stamps come from; without one the host that gets this log gives its own clock.</param>
    public Log(Func<long>? wallClockTicks = null) => clock = wallClockTicks;

    public IReadOnlyList<LogEntry> Lines => lines;

    /// <summary>Stamps lines with this clock unless the log already has one.</summary>
    public void UseClockUnlessSet(Func<long> wallClockTicks) => clock ??= wallClockTicks;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Writes one line; safe from a worker thread (the game installs on one while the window opens).</summary>
    public void Write(LogLevel level, string line)
    {
        lock (lines)
        {
            var entry = new LogEntry(clock?.Invoke() ?? 0, level, line);
            Keep(entry);
            if (sinks.Count == 0)
                return;
            var stamped = Stamped(entry);
            foreach (var s in sinks)
            {
                try
                {
                    s.Write(level, stamped);
                }
                catch (Exception e) when (IsWriteFailure(e))
                {
                    Failed(s, e);
                }
            }
        }
    }

    /// <summary>True if any kept line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (lines)
        {
            foreach (var l in lines)
                if (l.Line.Contains(text, StringComparison.Ordinal))
                    return true;
            return false;
        }
    }

    public int Count(string exactLine)
    {
        lock (lines)
        {
            int n = 0;
            foreach (var l in lines)
                if (l.Line == exactLine)
                    n++;
            return n;
        }
    }

    public void Flush()
    {
        lock (lines)
        {
            foreach (var s in sinks)
            {
                try
                {
                    s.Flush();
                }
                catch (Exception e) when (IsWriteFailure(e))
                {
                    Failed(s, e);
                }
            }
        }
    }

    /// <summary>
    /// The stamped line written into a buffer kept from line to line, so a line the game logs over and over (a
    /// trap going on and off) costs no new text; the same text as <see cref="LogEntry.Stamped"/>.
    /// </summary>
    private ReadOnlySpan<char> Stamped(LogEntry entry)
    {
        var escaped = Printable.Escape(entry.Line);
        var tag = LogEntry.Tag(entry.Level);
        int length = StampLength + 1 + tag.Length + escaped.Length;
        if (stampBuffer.Length < length)
            stampBuffer = new char[Math.Max(length, stampBuffer.Length * 2)];
        var to = stampBuffer.AsSpan();
        var when = new DateTime(Math.Clamp(entry.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        if (!when.TryFormat(to, out int n, LogEntry.StampFormat, CultureInfo.InvariantCulture) || n != StampLength)
            return entry.Stamped;
        to[n++] = ' ';
        tag.AsSpan().CopyTo(to[n..]);
        n += tag.Length;
        escaped.AsSpan().CopyTo(to[n..]);
        n += escaped.Length;
        return to[..n];
    }

    private void Keep(LogEntry entry)
    {
        if (lines.Count >= Kept)
            lines.RemoveRange(0, Kept / 2);
        lines.Add(entry);
    }

    /// <summary>The first failure of a sink becomes one warning on the others; later failures only lose their lines.</summary>
    private void Failed(ILogSink sink, Exception e)
    {
        if (failed.Contains(sink))
            return;
        failed.Add(sink);
        var warning = new LogEntry(clock?.Invoke() ?? 0, LogLevel.Warning, $"The log cannot be written ({e.Message}): lines that cannot be written are dropped, the game goes on");
        Keep(warning);
        var stamped = warning.Stamped.AsSpan();
        foreach (var other in sinks)
        {
            if (other == sink)
                continue;
            try
            {
                other.Write(LogLevel.Warning, stamped);
                other.Flush();
            }
            catch (Exception again) when (IsWriteFailure(again))
            {
                // Nowhere left to tell it; the game still goes on.
            }
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;
}
