using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary><c>--daily [YYYY-MM-DD] [-o FILE]</c>: writes a day's room file (today in UTC by default), to the standard output or a file.</summary>
internal static class DailyCommand
{
    public static int Run(Options options, TextWriter output, TextWriter error)
    {
        var day = options.DailyDay ?? DateOnly.FromDateTime(DateTime.UtcNow);
        var room = DailyRoom.Make(day);
        if (options.DailyOutput == null)
        {
            output.Write(room.Text);
            return 0;
        }
        try
        {
            new Storage(Path.GetDirectoryName(Path.GetFullPath(options.DailyOutput))!).WriteAtomic(options.DailyOutput, room.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine(Printable.Escape($"slipvault: cannot write {options.DailyOutput}: {e.Message}"));
            return 1;
        }
        return 0;
    }
}
