using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>Log lines to the console's error stream, so standard output keeps only what was asked for.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;

    public ConsoleLogSink(TextWriter writer) => this.writer = writer;

    public void Write(LogLevel level, string line)
    {
        writer.Write(Prefix(level));
        writer.WriteLine(line);
    }

    public void Flush() => writer.Flush();

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR ",
        LogLevel.Warning => "WARN  ",
        _ => "INFO  ",
    };
}
