using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>
/// The editor's words: the room's name and size, the verdict (red while the room cannot be won or the format refuses
/// it), the tool and cursor, and the line of typing or a hint of the keys. Rebuilt only when something changed.
/// </summary>
public sealed class EditorLabels : GameBehaviour
{
    private static readonly Rgba Good = new(140, 220, 120);
    private static readonly Rgba Bad = new(240, 110, 100);

    public RoomEditing? editing;
    public RoomEditorKeys? keys;
    public Label? name;
    public Label? verdict;
    public Label? tool;
    public Label? entry;

    private int revision = -1;
    private LevelCell cursor = new(-1, -1);
    private EditorEntry lastEntry;
    private string lastTyped = "";
    private string lastNotice = "";

    protected override void OnStart() => Refresh();

    protected override void OnFrame()
    {
        if (editing == null || keys == null)
            return;
        var typing = keys.Entry;
        if (editing.Revision != revision || editing.Cursor != cursor || typing.Entry != lastEntry
            || !ReferenceEquals(typing.Text, lastTyped) || !ReferenceEquals(State.Editor.Notice, lastNotice))
            Refresh();
    }

    private void Refresh()
    {
        if (editing == null || keys == null)
            return;
        revision = editing.Revision;
        cursor = editing.Cursor;
        lastEntry = keys.Entry.Entry;
        lastTyped = keys.Entry.Text;
        lastNotice = State.Editor.Notice;
        var d = editing.Draft;
        var v = editing.Verdict;
        if (name != null)
            name.Text = $"{d.Name} · {d.Width} x {d.Height}";
        if (verdict != null)
        {
            // A room with movers that a play-test won as it stands, with every star, is proven.
            verdict.Text = v.Kind == VerdictKind.PlayToProve && State.Editor.RouteForCurrent != null
                ? $"Proven in play · par {v.Par} on the still layout" : v.Text;
            verdict.Color = v.Kind is VerdictKind.Solved or VerdictKind.PlayToProve ? Good : Bad;
        }
        if (tool != null)
            tool.Text = $"Tool: {editing.Tool.Name} (Tab) · cell {cursor.X},{cursor.Y}";
        if (entry != null)
            entry.Text = EntryLine(d);
    }

    private string EntryLine(RoomDraft d)
    {
        var typing = keys!.Entry;
        if (typing.Entry == EditorEntry.Name)
            return $"Name: {typing.Text}_  (Enter keeps, Esc leaves)";
        if (typing.Entry == EditorEntry.Options)
            return $"Options: {typing.Text}_  (Enter keeps)";
        if (d.ThingAt(cursor.X, cursor.Y) is DraftThing thing)
            return $"{thing.Line}  (Ctrl+O: {EditorPalette.OptionNames(thing.Kind)})";
        return State.Editor.Notice.Length > 0 ? State.Editor.Notice : "Type # . S E c * ^ A T W · Ctrl+Z/Y · Ctrl+P · Ctrl+S";
    }
}
