using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>
/// Brings the data folder an older version kept at the old place over to this system's own place, once: at the
/// first start that finds it there and no folder at the new place. The move is one rename, so the whole folder is
/// either still at the old place or at the new one; when the rename cannot be made (another disk, a file in the
/// way) the old folder is played in, kept as it is, and the next start tries again.
/// </summary>
internal static class OldDataFolder
{
    /// <summary>The folder to play in. <paramref name="moved"/> or <paramref name="notMoved"/> says what happened, for the log.</summary>
    public static string BringOver(string? oldDir, string newDir, out string? moved, out string? notMoved)
    {
        moved = notMoved = null;
        if (oldDir == null || Directory.Exists(newDir) || !Directory.Exists(oldDir) || SamePlace(oldDir, newDir))
            return newDir;
        // An older copy still playing there keeps its folder: opening it says the game is already running.
        using (var held = FolderLock.TryTake(oldDir, out bool heldElsewhere))
        {
            if (held == null && heldElsewhere)
                return oldDir;
        }
        try
        {
            var parent = Path.GetDirectoryName(Path.GetFullPath(newDir));
            if (parent != null)
                Directory.CreateDirectory(parent);
            Directory.Move(oldDir, newDir);
            moved = $"The data folder was moved from {oldDir} to {newDir}, where this system keeps it";
            return newDir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            notMoved = $"The data folder {oldDir} could not be moved to {newDir} ({e.Message}): it is played where it is, and the next start tries again";
            return oldDir;
        }
    }

    private static bool SamePlace(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);
}
