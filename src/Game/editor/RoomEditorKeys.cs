using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>
/// The editor by keyboard alone: arrows move the cursor, a typed map character places it, Tab (Shift+Tab) cycles the
/// tools and Enter uses the chosen one, Backspace clears the cell; Ctrl+Z and Ctrl+Y undo and redo, Ctrl+arrow grows
/// the room at that edge and Ctrl+Shift+arrow takes a row or column there, Ctrl+N names the room, Ctrl+O edits the
/// options of the thing under the cursor, Ctrl+P plays it, Ctrl+S saves it, Ctrl+C
/// puts its share code on the clipboard, and Escape goes home.
/// </summary>
public sealed class RoomEditorKeys : GameBehaviour
{
    private static readonly (Key Key, int Dx, int Dy, LevelDirection Edge)[] Arrows =
    [
        (Key.Up, 0, -1, LevelDirection.Up),
        (Key.Down, 0, 1, LevelDirection.Down),
        (Key.Left, -1, 0, LevelDirection.Left),
        (Key.Right, 1, 0, LevelDirection.Right),
    ];

    public RoomEditing? editing;

    public EditorTextEntry Entry { get; } = new();

    public Action? play;
    public Action? save;
    public Action? home;
    public Action? share;

    protected override void OnFrame()
    {
        if (editing == null || Host.Ui.KeyboardCanvas != null)
            return;
        if (Entry.Entry != EditorEntry.None)
        {
            TakeEntry();
            return;
        }
        bool ctrl = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        bool shift = Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift);
        if (ctrl)
            Commands(shift);
        else
            Editing(shift);
    }

    private void Commands(bool shift)
    {
        var e = editing!;
        if (Input.KeyPressed(Key.Z))
        {
            if (shift)
                e.Redo();
            else
                e.Undo();
        }
        if (Input.KeyPressed(Key.Y))
            e.Redo();
        foreach (var (key, _, _, edge) in Arrows)
            if (Input.KeyPressed(key))
                e.Resize(edge, shift ? -1 : 1);
        if (Input.KeyPressed(Key.N))
            Entry.Begin(EditorEntry.Name, e.Draft.Name);
        if (Input.KeyPressed(Key.O) && e.Draft.ThingAt(e.Cursor.X, e.Cursor.Y) is DraftThing thing)
            Entry.Begin(EditorEntry.Options, thing.Options);
        if (Input.KeyPressed(Key.P))
            play?.Invoke();
        if (Input.KeyPressed(Key.S))
            save?.Invoke();
        if (Input.KeyPressed(Key.C))
            share?.Invoke();
    }

    private void Editing(bool shift)
    {
        var e = editing!;
        foreach (var (key, dx, dy, _) in Arrows)
            if (Input.KeyPressed(key))
                e.MoveCursor(dx, dy);
        if (Input.KeyPressed(Key.Tab))
            e.CycleTool(shift ? -1 : 1);
        foreach (var c in Input.Typed)
            e.Type(c);
        if (Input.KeyPressed(Key.Enter))
            e.Paint(e.Cursor.X, e.Cursor.Y);
        if (Input.KeyPressed(Key.Backspace))
            e.Erase();
        if (Input.KeyPressed(Key.Escape))
            home?.Invoke();
    }

    private void TakeEntry()
    {
        var what = Entry.Entry;
        if (!Entry.Take(Input, out bool kept) || !kept)
            return;
        if (what == EditorEntry.Name)
            editing!.Rename(Entry.Text.Trim());
        else
            editing!.SetOptions(Entry.Text.Trim());
    }
}
