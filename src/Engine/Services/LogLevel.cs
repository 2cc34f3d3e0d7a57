/*
 * Grades log lines; LogEntry.Tag stamps values other than Error and Warning as INFO.
 */
namespace Slipvault.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
