using System.Globalization;

namespace Slipvault.Engine.Services;

/// <summary>One log line as it was written: when (wall-clock ticks from the host's clock), how serious, and the text.</summary>
public readonly record struct LogEntry(long Ticks, LogLevel Level, string Line)
{
    /// <summary>The line as the log file and the console show it: "2026-01-01 00:00:00.017 INFO  text", control characters escaped.</summary>
    public string Stamped => Stamp(Ticks) + " " + Tag(Level) + Printable.Escape(Line);

    /// <summary>The local time of the ticks to the millisecond, a fixed width so the columns line up.</summary>
    public static string Stamp(long ticks) =>
        new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)).ToString(StampFormat, CultureInfo.InvariantCulture);

    public const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR ",
        LogLevel.Warning => "WARN  ",
        _ => "INFO  ",
    };
}
