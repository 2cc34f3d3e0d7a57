namespace Slipvault.Game.Editor;

/// <summary>Undo and redo of a draft: a copy of the room before each edit, and of the room each undo left.</summary>
public sealed class DraftHistory
{
    /// <summary>The edits kept for undo; the oldest go first.</summary>
    public const int MaxKept = 500;

    private readonly List<RoomDraft> undo = [];
    private readonly List<RoomDraft> redo = [];

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Keeps the room as it was before an edit; a new edit forgets what could be redone.</summary>
    public void Before(RoomDraft draft)
    {
        if (undo.Count == MaxKept)
            undo.RemoveAt(0);
        undo.Add(draft.Copy());
        redo.Clear();
    }

    public bool Undo(RoomDraft draft) => Step(undo, redo, draft);

    public bool Redo(RoomDraft draft) => Step(redo, undo, draft);

    private static bool Step(List<RoomDraft> from, List<RoomDraft> to, RoomDraft draft)
    {
        if (from.Count == 0)
            return false;
        to.Add(draft.Copy());
        draft.CopyFrom(from[^1]);
        from.RemoveAt(from.Count - 1);
        return true;
    }
}
