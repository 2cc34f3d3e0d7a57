using Slipvault.Engine;

namespace Slipvault.Game.Rooms;

/// <summary>Starts one of the player's own rooms in the real game: the editor's room on trial, or a room of My rooms.</summary>
internal static class OwnRoomStart
{
    /// <summary>Plays the editor's room as it stands; the reason when the format refuses it or it has no start or exit.</summary>
    public static string? PlayTest(GameHost host)
    {
        if (host.State.Editor.Current is not RoomEditing editing)
            return "there is no room to play";
        var level = editing.Verdict.Level;
        if (level == null)
            return "Mend the room to play it: " + editing.Verdict.Text;
        Play(host, level, OwnRoomKind.PlayTest, null);
        return null;
    }

    /// <summary>Plays a room of the rooms folder; the format's error when the file is broken.</summary>
    public static string? PlayFile(GameHost host, string file)
    {
        var parsed = LevelParser.Load(host.Storage, file);
        if (parsed.Level is not LevelData level)
            return parsed.Errors[0].ToString();
        Play(host, level, OwnRoomKind.MyRoom, file);
        return null;
    }

    private static void Play(GameHost host, LevelData level, OwnRoomKind kind, string? file)
    {
        bool movers = false;
        foreach (var thing in level.Things)
            movers |= (ThingKinds.All.Of(thing).Solver & SolverRole.Moving) != 0;
        host.State.OwnRoom.Begin(kind, file, movers);
        if (host.State.hearts <= 0)
            host.State.hearts = host.State.totalHearts;
        host.Scenes.RegisterOrReplace(LevelSceneBuilder.Definition(level, LevelSceneBuilder.LooseLevelIndex, SceneList.Catalog.Count));
        host.Scenes.LoadScene(LevelSceneBuilder.LooseLevelIndex);
    }
}
