namespace Slipvault.Desktop;

/// <summary>A script line that cannot be read: the script stops before it runs, with exit code 2.</summary>
public sealed class ScriptSyntaxException(string reason) : Exception(reason);

/// <summary>A script command whose check failed while running: the script stops with exit code 1.</summary>
public sealed class ScriptFailedException(string reason) : Exception(reason);

/// <summary>The game quit or its window closed: the script ends there, as a success.</summary>
internal sealed class ScriptStoppedException() : Exception("The game quit.");
