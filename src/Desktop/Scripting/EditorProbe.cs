/*
 * Adds the room editor's part to the line of JSON that Probe.Json writes when no level is on
 * screen. It finds the editor through its key handler and writes into the object the caller has
 * already opened, so the caller must still close that object.
 */
using System.Text.Json;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>The probe's "editor" object in the editor: the room's size, the cursor, the tool and the verdict; nothing elsewhere.</summary>
internal static class EditorProbe
{
    public static void Write(Utf8JsonWriter w, GameHost host)
    {
        var keys = host.FindObjectOfType<RoomEditorKeys>();
        // Covers both a missing key handler and one with no room being edited. The "editor"
        // property is then left out altogether, not written as null.
        if (keys?.editing is not RoomEditing e)
            return;
        var v = e.Verdict;
        w.WriteStartObject("editor");
        w.WriteNumber("width", e.Draft.Width);
        w.WriteNumber("height", e.Draft.Height);
        w.WriteStartArray("cursor");
        w.WriteNumberValue(e.Cursor.X);
        w.WriteNumberValue(e.Cursor.Y);
        w.WriteEndArray();
        w.WriteString("tool", e.Tool.Name);
        w.WriteString("verdict", v.Text);
        NumberOrNull(w, "par", v.Par);
        NumberOrNull(w, "allStars", v.AllStars);
        w.WriteNumber("states", v.States);
        w.WriteString("name", e.Draft.Name);
        w.WriteBoolean("proven", host.State.Editor.RouteForCurrent != null);
        w.WriteString("notice", host.State.Editor.Notice);
        w.WriteEndObject();
    }

    /// <summary>
    /// Keeps the property present in either case, so a reader can tell "no value" from a number by
    /// the null.
    /// </summary>
    private static void NumberOrNull(Utf8JsonWriter w, string name, int? value)
    {
        if (value is int n)
            w.WriteNumber(name, n);
        else
            w.WriteNull(name);
    }
}
