namespace Slipvault.Desktop;

/// <summary>What one script line does when its turn comes.</summary>
public delegate void ScriptStep(ScriptContext context);

/// <summary>
/// Reads one script line's arguments before anything runs and returns what the line will do.
/// Throw <see cref="ScriptSyntaxException"/> (for example through <see cref="ScriptArgs.Error"/>) for a bad line.
/// </summary>
public delegate ScriptStep ScriptCommandParser(ScriptArgs args);

/// <summary>
/// The script commands by name. A new command is one registration, for example
/// <code>
/// ScriptCommands.Register("state", "state", args =>
/// {
///     args.ExpectCount(0);
///     return context => context.Output.WriteLine(...);
/// });
/// </code>
/// Registering a name again replaces the command.
/// </summary>
public static class ScriptCommands
{
    private static readonly Dictionary<string, (string Usage, ScriptCommandParser Parser)> Commands = new(StringComparer.Ordinal);

    static ScriptCommands()
    {
        BuiltInScriptCommands.RegisterAll();
        GameScriptCommands.Register();
        ButtonScriptCommands.Register();
        RestScriptCommand.Register();
        EditorScriptCommands.Register();
        UndoScriptCommands.Register();
    }

    /// <summary>The registered command names.</summary>
    public static IReadOnlyCollection<string> Names => Commands.Keys;

    /// <param name="name">The first word of the line.</param>
    /// <param name="usage">The line's form, shown when its arguments are wrong (e.g. "drag X1,Y1 X2,Y2 [FRAMES]").</param>
    /// <param name="parser">Reads the arguments and returns what the line does.</param>
    public static void Register(string name, string usage, ScriptCommandParser parser)
    {
        if (string.IsNullOrEmpty(name) || name.AsSpan().IndexOfAny(" \t;\"") >= 0)
            throw new ArgumentException($"Bad script command name \"{name}\".", nameof(name));
        Commands[name] = (usage, parser);
    }

    internal static bool TryGet(string name, out string usage, out ScriptCommandParser parser)
    {
        if (Commands.TryGetValue(name, out var c))
        {
            (usage, parser) = c;
            return true;
        }
        usage = "";
        parser = null!;
        return false;
    }
}
