namespace Slipvault.Game;

/// <summary>
/// The room on the editor's bench, kept while the editor is left for a play-test so it comes back where it was: the
/// edits, their undo, the cursor and the tool, and the file it was saved as.
/// </summary>
public static class EditorSession
{
    public const int NewWidth = 9;
    public const int NewHeight = 11;

    /// <summary>The room being made; a new blank one when the editor opens with none.</summary>
    public static RoomEditing? Current { get; private set; }

    /// <summary>The file in the rooms folder this room was last saved as or opened from, so saving it again keeps to it.</summary>
    public static string? SavedAs { get; set; }

    /// <summary>What the editor last had to say that is not the verdict (saved, shared, a file it cannot open).</summary>
    public static string Notice { get; set; } = "";

    public static RoomEditing Open() => Current ??= new RoomEditing(new RoomDraft(NewWidth, NewHeight));

    /// <summary>Starts from a level file's text; false with the reason when the editor cannot hold it.</summary>
    public static bool Load(string text, string? savedAs, out string? error)
    {
        if (DraftReader.Read(text, out error) is not RoomDraft draft)
            return false;
        Current = new RoomEditing(draft);
        SavedAs = savedAs;
        Notice = "";
        return true;
    }

    /// <summary>Opens a level file in the editor, bounded as every level file is read; the reason when it cannot.</summary>
    public static string? LoadFile(Slipvault.Engine.Storage storage, string path, string? savedAs = null)
    {
        var read = storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out string text);
        if (read.Outcome == Slipvault.Engine.StoredFileOutcome.Missing)
            return $"{path}: no such level file";
        if (read.Outcome != Slipvault.Engine.StoredFileOutcome.Read)
            return $"{path}: cannot read the file: {read.Reason}";
        return Load(text, savedAs, out var error) ? null : $"{path}: {error}";
    }

    public static void StartNew()
    {
        Current = new RoomEditing(new RoomDraft(NewWidth, NewHeight));
        SavedAs = null;
        Notice = "";
    }

    internal static void ResetStatics()
    {
        Current = null;
        SavedAs = null;
        Notice = "";
    }
}
