using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>
/// The room on the editor's bench, kept in the game state while the editor is left for a play-test so it comes back
/// where it was: the edits, their undo, the cursor and the tool, the file it was saved as and the route that proved it.
/// </summary>
public sealed class EditorSession
{
    public const int NewWidth = 9;
    public const int NewHeight = 11;

    /// <summary>The room being made; a new blank one when the editor opens with none.</summary>
    public RoomEditing? Current { get; private set; }

    /// <summary>The file in the rooms folder this room was last saved as or opened from, so saving it again keeps to it.</summary>
    public string? SavedAs { get; set; }

    /// <summary>What the editor last had to say that is not the verdict (saved, shared, proven, a file it cannot open).</summary>
    public string Notice { get; set; } = "";

    /// <summary>The route of the play-test that won the room as it stands with every star; null until one does.</summary>
    public string? ProvenRoute { get; set; }

    /// <summary>The room's text when <see cref="ProvenRoute"/> won it: an edit since makes the proof stale.</summary>
    public string? ProvenText { get; set; }

    /// <summary>The proving route, while the room is still the one it won.</summary>
    public string? RouteForCurrent =>
        Current != null && ProvenRoute != null && ProvenText == Current.Draft.ToLevelText() ? ProvenRoute : null;

    public RoomEditing Open() => Current ??= new RoomEditing(new RoomDraft(NewWidth, NewHeight));

    /// <summary>Starts from a level file's text; false with the reason when the editor cannot hold it.</summary>
    public bool Load(string text, string? savedAs, out string? error, string? route = null)
    {
        if (DraftReader.Read(text, out error) is not RoomDraft draft)
            return false;
        Current = new RoomEditing(draft);
        SavedAs = savedAs;
        Notice = "";
        ProvenRoute = route;
        ProvenText = route == null ? null : draft.ToLevelText();
        return true;
    }

    /// <summary>Opens a level file in the editor, bounded as every level file is read; the reason when it cannot.</summary>
    public string? LoadFile(Storage storage, string path, string? savedAs = null)
    {
        var read = storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out string text);
        if (read.Outcome == StoredFileOutcome.Missing)
            return $"{path}: no such level file";
        if (read.Outcome != StoredFileOutcome.Read)
            return $"{path}: cannot read the file: {read.Reason}";
        string? route = null;
        var routePath = LevelRoute.PathFor(path);
        if (storage.Exists(routePath) && storage.ReadStoredText(routePath, LevelBounds.MaxFileBytes, out var routeText).Outcome == StoredFileOutcome.Read)
            route = routeText;
        return Load(text, savedAs, out var error, route) ? null : $"{path}: {error}";
    }

    public void StartNew()
    {
        Current = new RoomEditing(new RoomDraft(NewWidth, NewHeight));
        SavedAs = null;
        Notice = "";
        ProvenRoute = ProvenText = null;
    }
}
