/*
 * Registers the commands that drive the room editor, its text input and the clipboard. Each checks
 * its arguments first and returns an action that touches the game only when the script reaches it.
 */
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>Script commands for the room editor and My rooms: load a level file into it, type characters as a player does, and read or fill the clipboard.</summary>
internal static class EditorScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("edit", "edit FILE", a =>
        {
            a.ExpectCount(1);
            string file = a[0];
            return c =>
            {
                // A returned string is the error and null means success. The file goes into the
                // editor state before the editor scene is requested.
                if (c.Host.State.Editor.LoadFile(c.Host.Storage, file) is string error)
                    c.Fail(error);
                c.Host.Scenes.LoadScene(EditorSceneBuilder.SceneName);
                c.Frame();
            };
        });
        ScriptCommands.Register("clipboard", "clipboard | clipboard \"TEXT\"", a =>
        {
            if (a.Count > 1)
                throw a.Error("clipboard takes at most one text");
            // Null means no text was given, so the command prints the clipboard; an empty quoted
            // text is not null and replaces its content.
            string? text = a.Count == 1 ? a[0] : null;
            return c =>
            {
                if (text == null)
                    c.Output.WriteLine(c.Host.Clipboard);
                else
                    c.Host.Clipboard = text;
            };
        });
        ScriptCommands.Register("type", "type \"TEXT\"", a =>
        {
            a.ExpectCount(1);
            string text = a[0];
            if (text.Length == 0)
                throw a.Error("type needs at least one character");
            return c =>
            {
                // Sends the characters one by one, in order, as separate typed input.
                foreach (var ch in text)
                    c.Type(ch);
            };
        });
    }
}
