namespace Slipvault.Engine;

/// <summary>Appends log lines to a file in the data folder; flushed once a frame and at quit.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;

    public FileLogSink(Storage storage, string name = "slipvault.log") => writer = storage.OpenAppend(storage.InData(name));

    public void Write(LogLevel level, string line)
    {
        writer.Write(level switch { LogLevel.Error => "ERROR ", LogLevel.Warning => "WARN  ", _ => "INFO  " });
        writer.WriteLine(line);
    }

    public void Flush() => writer.Flush();

    public void Dispose() => writer.Dispose();
}
