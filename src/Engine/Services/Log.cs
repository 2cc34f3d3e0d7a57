namespace Slipvault.Engine;

/// <summary>The plain text log: one line per message, to every sink, and kept in memory for scripts and tests.</summary>
public sealed class Log
{
    private const int Kept = 20000;
    private readonly List<ILogSink> sinks = new();
    private readonly List<(LogLevel Level, string Line)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => lines;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Writes one line; safe from a worker thread (the game installs on one while the window opens).</summary>
    public void Write(LogLevel level, string line)
    {
        lock (lines)
        {
            if (lines.Count >= Kept)
                lines.RemoveRange(0, Kept / 2);
            lines.Add((level, line));
            foreach (var s in sinks)
                s.Write(level, line);
        }
    }

    /// <summary>True if any kept line contains the text.</summary>
    public bool Contains(string text)
    {
        foreach (var l in lines)
            if (l.Line.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }

    public int Count(string exactLine)
    {
        int n = 0;
        foreach (var l in lines)
            if (l.Line == exactLine)
                n++;
        return n;
    }

    public void Flush()
    {
        foreach (var s in sinks)
            s.Flush();
    }
}
