namespace Slipvault.Game.Content;

// Pieces of a level file as the readers pass them on: small classes, not tuples, since collections of classes
// share the runtime's ready-made code while tuple ones are compiled afresh when a check starts.

/// <summary>A line of a level file and its number (from 1).</summary>
internal sealed record SourceLine(int Line, string Text);

/// <summary>A word of a things line and its column (from 1).</summary>
internal sealed record LineToken(string Text, int Column);

/// <summary>A header value with the line and column it was given on.</summary>
internal sealed record HeaderValue(string Value, int Line, int Column);

/// <summary>An option value of a thing with the column it was given at.</summary>
internal sealed record GivenOption(string Value, int Column);
