using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>What the editor's one line of typing is for: nothing, the room's name, or the options of a thing.</summary>
public enum EditorEntry
{
    None,
    Name,
    Options,
}

/// <summary>
/// The editor's line of typing: the room's name or a thing's options, typed, Backspace to take a character back,
/// Enter to keep it and Escape to leave it as it was.
/// </summary>
public sealed class EditorTextEntry
{
    public const int MaxLength = 60;

    public EditorEntry Entry { get; private set; }

    public string Text { get; private set; } = "";

    public void Begin(EditorEntry entry, string text)
    {
        Entry = entry;
        Text = text;
    }

    /// <summary>Takes this frame's typing; true once Enter or Escape has ended it (Enter: <paramref name="kept"/>).</summary>
    public bool Take(InputState input, out bool kept)
    {
        kept = false;
        foreach (var c in input.Typed)
            if (Text.Length < MaxLength && !char.IsControl(c))
                Text += c;
        if (input.KeyPressed(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
        if (input.KeyPressed(Key.Escape))
        {
            Entry = EditorEntry.None;
            return true;
        }
        if (input.KeyPressed(Key.Enter))
        {
            kept = true;
            Entry = EditorEntry.None;
            return true;
        }
        return false;
    }
}
