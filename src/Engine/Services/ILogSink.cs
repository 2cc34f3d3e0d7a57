namespace Slipvault.Engine.Services;

/// <summary>Somewhere log lines go: a file, the console, a test capture.</summary>
public interface ILogSink
{
    /// <summary>Takes one line, already stamped with its time and level (see <see cref="LogEntry.Stamped"/>); the text is only lent for the call.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> stampedLine);

    void Flush();
}
