namespace Slipvault.Game.Editor;

/// <summary>
/// The editor's work on a draft, whatever the input: the cursor, the chosen tool, every edit with its undo, and the
/// verdict judged again after each edit that changed the room.
/// </summary>
public sealed class RoomEditing
{
    public RoomEditing(RoomDraft draft)
    {
        Draft = draft;
        Verdict = RoomVerdict.Of(draft);
    }

    public RoomDraft Draft { get; }

    public DraftHistory History { get; } = new();

    public RoomVerdict Verdict { get; private set; }

    public LevelCell Cursor { get; private set; } = new(1, 1);

    public int ToolIndex { get; private set; }

    public EditorTool Tool => EditorPalette.Tools[ToolIndex];

    /// <summary>Counts edits that changed the room, so views redraw and labels rebuild only then.</summary>
    public int Revision { get; private set; }

    public void MoveCursor(int dx, int dy) =>
        Cursor = new LevelCell(Math.Clamp(Cursor.X + dx, 0, Draft.Width - 1), Math.Clamp(Cursor.Y + dy, 0, Draft.Height - 1));

    public void PutCursor(int x, int y)
    {
        if (Draft.Contains(x, y))
            Cursor = new LevelCell(x, y);
    }

    public void CycleTool(int step)
    {
        int n = EditorPalette.Tools.Count;
        ToolIndex = ((ToolIndex + step) % n + n) % n;
        Revision++;
    }

    public void ChooseTool(int index)
    {
        if (index < 0 || index >= EditorPalette.Tools.Count || index == ToolIndex)
            return;
        ToolIndex = index;
        Revision++;
    }

    /// <summary>
    /// A typed character: a map character chooses its tool, places it at the cursor and moves the cursor on to the
    /// right, as typing a row of the file does; any other character does nothing.
    /// </summary>
    public bool Type(char c)
    {
        int tool = EditorPalette.IndexOf(c);
        if (tool < 0)
            return false;
        ChooseTool(tool);
        Paint(Cursor.X, Cursor.Y);
        MoveCursor(1, 0);
        return true;
    }

    /// <summary>Uses the chosen tool on a cell.</summary>
    public bool Paint(int x, int y)
    {
        if (!Draft.Contains(x, y))
            return false;
        var tool = Tool;
        if (tool.MapChar is char c)
            return Edit(d => d.Set(x, y, c));
        if (tool.ThingKind is string kind)
        {
            return Edit(d =>
            {
                if (d.ThingAt(x, y) is DraftThing there && there.Kind == kind)
                    return false;
                d.Things.RemoveAll(t => t.X == x && t.Y == y);
                d.Things.Add(new DraftThing(kind, x, y, tool.StartOptions));
                return true;
            });
        }
        return Edit(d => d.Things.RemoveAll(t => t.X == x && t.Y == y) > 0);
    }

    /// <summary>Backspace: takes the things off the cursor's cell, or else makes it floor.</summary>
    public bool Erase() => Edit(d =>
        d.Things.RemoveAll(t => t.X == Cursor.X && t.Y == Cursor.Y) > 0 || d.Set(Cursor.X, Cursor.Y, '.'));

    public bool Resize(LevelDirection edge, int more)
    {
        var done = Edit(d => d.Resize(edge, more));
        MoveCursor(0, 0);
        return done;
    }

    public bool Rename(string name) => Edit(d =>
    {
        if (d.Name == name)
            return false;
        d.Name = name;
        return true;
    });

    /// <summary>Sets the options of the thing on the cursor's cell; the verdict shows what the format makes of them.</summary>
    public bool SetOptions(string options) => Edit(d =>
    {
        int i = d.Things.FindIndex(t => t.X == Cursor.X && t.Y == Cursor.Y);
        if (i < 0 || d.Things[i].Options == options)
            return false;
        d.Things[i] = d.Things[i] with { Options = options };
        return true;
    });

    public bool Undo() => Judge(History.Undo(Draft));

    public bool Redo() => Judge(History.Redo(Draft));

    private bool Edit(Func<RoomDraft, bool> change)
    {
        var before = Draft.Copy();
        if (!change(Draft))
            return false;
        var after = Draft.Copy();
        Draft.CopyFrom(before);
        History.Before(Draft);
        Draft.CopyFrom(after);
        return Judge(true);
    }

    private bool Judge(bool changed)
    {
        if (!changed)
            return false;
        MoveCursor(0, 0);
        Verdict = RoomVerdict.Of(Draft);
        Revision++;
        return true;
    }
}
