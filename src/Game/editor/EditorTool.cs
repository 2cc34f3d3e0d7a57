namespace Slipvault.Game.Editor;

/// <summary>
/// One tool of the editor's palette: a map character, or a thing kind with the options a new one starts with,
/// and the sprite of the game's own art that shows it.
/// </summary>
public sealed record EditorTool(string Name, char? MapChar, string? ThingKind, string StartOptions, string Sprite)
{
    /// <summary>Takes away the things on a cell, leaving its map character.</summary>
    public bool ClearsThings => MapChar == null && ThingKind == null;
}
