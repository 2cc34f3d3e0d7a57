using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>Runs a parsed script line by line: 0 when it ends or the game quits, 1 when a line fails.</summary>
internal static class ScriptRunner
{
    public static int Run(Script script, ScriptContext context, TextWriter error)
    {
        foreach (var line in script.Lines)
        {
            try
            {
                line.Step(context);
            }
            catch (ScriptFailedException e)
            {
                error.WriteLine(Printable.Escape($"{script.File}:{line.Number}: {e.Message}"));
                return 1;
            }
            catch (ScriptStoppedException)
            {
                return 0;
            }
        }
        return 0;
    }
}
