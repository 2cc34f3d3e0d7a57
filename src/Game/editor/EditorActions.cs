using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>The editor's play, save and share: each says how it went on the editor's notice line.</summary>
public static class EditorActions
{
    public static void Play(GameHost host)
    {
        if (OwnRoomStart.PlayTest(host) is string problem)
            host.State.Editor.Notice = problem;
    }

    /// <summary>Saves the room to My rooms, with its proving route while the room is still the one it won.</summary>
    public static void Save(GameHost host)
    {
        var editor = host.State.Editor;
        if (editor.Current is not RoomEditing editing)
            return;
        try
        {
            var path = MyRooms.Save(host.Storage, editing.Draft.ToLevelText(), editing.Draft.Name, editor.SavedAs, editor.RouteForCurrent);
            editor.SavedAs = path;
            editor.Notice = $"Saved to My rooms as {Path.GetFileName(path)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"The room was not saved: {e.Message}");
            editor.Notice = "Not saved: " + e.Message;
        }
    }

    /// <summary>Puts the room's share code on the clipboard, with its proving route while it still holds.</summary>
    public static void Share(GameHost host)
    {
        var editor = host.State.Editor;
        if (editor.Current is not RoomEditing editing)
            return;
        if (editing.Verdict.Level == null)
        {
            editor.Notice = "Mend the room to share it: " + editing.Verdict.Text;
            return;
        }
        host.Clipboard = ShareCode.Encode(editing.Draft.ToLevelText(), editor.RouteForCurrent);
        editor.Notice = "The room's code is on the clipboard";
    }
}
