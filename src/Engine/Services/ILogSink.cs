namespace Slipvault.Engine;

/// <summary>Somewhere log lines go: a file, the console, a test capture.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);

    void Flush();
}
