namespace Slipvault.Game.Editor;

/// <summary>One thing of a room being made: its kind, its cell and its options as the level file writes them.</summary>
public sealed record DraftThing(string Kind, int X, int Y, string Options)
{
    /// <summary>Its line of the <c>things:</c> block.</summary>
    public string Line => Options.Length == 0 ? $"{Kind} {X},{Y}" : $"{Kind} {X},{Y} {Options}";
}
