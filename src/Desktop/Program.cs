/*
 * Turns the command line into one action and an exit code. Main borrows a terminal, then hands the
 * arguments to Run; an exception that escapes Run is printed with its stack and becomes exit code
 * 1, while misuse gives 2. Run tests the options in a fixed order and the first match wins, so
 * help beats version and both beat a game run.
 */
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>The slipvault executable: reads the command line and runs the game, a check or the bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before the first use of Console.Out, which opens the standard handles when it is
        // first asked for.
        ParentConsole.Attach();
        try
        {
            return Run(args, Console.Out, Console.Error);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"slipvault: stopped by an unexpected error: {e}");
            return 1;
        }
    }

    /// <summary>Runs the program with the given standard output and error; returns the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var (options, problem) = CommandLine.Parse(args);
        // Null options mean parsing failed, and the problem text is then relied on to be set.
        if (options == null)
            return Misuse(problem!, error);
        if (options.Help)
        {
            output.Write(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"slipvault {GameVersion.Text}");
            return 0;
        }
        if (options.SaveIcon != null)
            return IconFile.Save(options.SaveIcon, error);
        if (options.Share != null)
            return ShareCommand.Share(options.Share, output, error);
        if (options.Unshare != null)
            return ShareCommand.Unshare(options.Unshare, options.UnshareTo, output, error);
        try
        {
            if (options.Daily)
                return DailyCommand.Run(options, output, error);
            if (options.DailyYear)
                return DailyYearCommand.Run(options, output);
            return options.CheckLevels ? CheckLevelsCommand.Run(options, output, error) : GameSession.Run(options, output, error);
        }
        finally
        {
            // Runs on a throw too, so text written before a failure still comes out.
            output.Flush();
            error.Flush();
        }
    }

    internal static int Misuse(string reason, TextWriter error)
    {
        error.WriteLine(Printable.Escape($"slipvault: {reason}"));
        error.Write(CommandLine.Usage);
        return 2;
    }
}
