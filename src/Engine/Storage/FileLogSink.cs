#pragma warning disable RS0030 // the log file's own writer, beside the other stored files
using System.Text;

namespace Slipvault.Engine;

/// <summary>
/// The log file in the data folder, flushed once a frame and at quit. It holds this run; the run before
/// is kept beside it as "slipvault.log.1", so the log never grows past two runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "slipvault.log";
    public const string PreviousSuffix = ".1";

    private readonly StreamWriter writer;

    public FileLogSink(Storage storage, string name = FileName)
        : this(storage.StartLog(storage.InData(name), storage.InData(name + PreviousSuffix)))
    {
    }

    /// <summary>Writes to the stream, which must not buffer: a write the disk refuses is then dropped whole.</summary>
    internal FileLogSink(Stream stream) => writer = new StreamWriter(stream, new UTF8Encoding(false));

    public void Write(LogLevel level, ReadOnlySpan<char> stampedLine) => writer.WriteLine(stampedLine);

    public void Flush() => writer.Flush();

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The last lines could not be written (a full disk); they are lost, nothing else is.
        }
    }
}
