using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// Log lines to the console's error stream, so standard output keeps only what was asked for. Warnings and
/// errors only, unless <c>--verbose</c>; the log file keeps every line.
/// </summary>
internal sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;
    private readonly bool verbose;

    public ConsoleLogSink(TextWriter writer, bool verbose)
    {
        this.writer = writer;
        this.verbose = verbose;
    }

    public void Write(LogLevel level, ReadOnlySpan<char> stampedLine)
    {
        if (verbose || level >= LogLevel.Warning)
            writer.WriteLine(stampedLine);
    }

    public void Flush() => writer.Flush();
}
