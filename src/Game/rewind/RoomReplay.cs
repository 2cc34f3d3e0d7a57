using Slipvault.Engine;

namespace Slipvault.Game.Rewind;

/// <summary>
/// Stands a room back to an earlier moment of it: the room is loaded afresh from the state it started with and
/// its recorded frames are played again, silently and undrawn, between two frames. The game plays the same
/// room the same way, so every mover, ghost, bat, sword, spike, door and portal, the coins and stars taken,
/// the swipes and the game time come back as they were. Nothing outside the room is touched and nothing is
/// saved: abilities started in the frames left out get their stock back, and that is all.
/// </summary>
public static class RoomReplay
{
    private static readonly RoomActionKind[] Stocked = [RoomActionKind.Shoes, RoomActionKind.Shield, RoomActionKind.Clover, RoomActionKind.Hammer];

    public static void Run(GameHost host)
    {
        var record = host.Services.Get<RoomRecord>();
        if (record.UndosAsked == 0 && !record.RestartAsked)
            return;
        // Asked while the room was played, but the hero died or won later in that frame: the death or the win
        // stands, and the ask goes.
        if (host.FindObjectOfType<RoomRewinder>() is not { Playing: true })
        {
            record.UndosAsked = 0;
            record.RestartAsked = false;
            return;
        }
        Span<int> starts = stackalloc int[Stocked.Length];
        for (int i = 0; i < Stocked.Length; i++)
            starts[i] = record.StartsOf(Stocked[i]);
        GiveBack(host.State, starts);
        int frames = record.RestartAsked ? record.CutForRestart() : CutUndos(record);
        record.UndosAsked = 0;
        record.RestartAsked = false;
        PlayAgain(host, record, frames);
    }

    /// <summary>
    /// Stands the room back to a mark taken in this attempt (between frames): the abilities started since get their
    /// stock back. False, and nothing changed, when the record no longer reaches back to it.
    /// </summary>
    public static bool Restore(GameHost host, RoomMark mark)
    {
        var record = host.Services.Get<RoomRecord>();
        var state = host.State;
        Span<int> starts = stackalloc int[Stocked.Length];
        for (int i = 0; i < Stocked.Length; i++)
            starts[i] = record.StartsOf(Stocked[i]);
        if (!record.CutTo(mark))
            return false;
        GiveBack(state, starts);
        PlayAgain(host, record, mark.Frames);
        return true;
    }

    /// <summary>Loads the recorded room afresh and plays its first <paramref name="frames"/> frames again.</summary>
    public static void PlayAgain(GameHost host, RoomRecord record, int frames)
    {
        record.RestoreStart(host.State);
        float scale = host.Time.TimeScale;
        host.Scenes.LoadScene(record.SceneIndex);
        host.RewindClock(record.Start);
        record.BeginReplay();
        try
        {
            for (int i = 0; i < frames; i++)
                host.RunFrameAgain(record.RealLength(i), record.ScaledLength(i));
        }
        finally
        {
            record.EndReplay();
        }
        host.Time.TimeScale = scale;
    }

    // Every start since the room began is given back; the frames played again take back the ones they keep.
    private static void GiveBack(GameState state, ReadOnlySpan<int> starts)
    {
        for (int i = 0; i < Stocked.Length; i++)
            StockOf(state, Stocked[i]) += starts[i];
    }

    private static int CutUndos(RoomRecord record)
    {
        int frames = record.Frames;
        for (int i = 0; i < record.UndosAsked; i++)
        {
            int cut = record.CutForUndo();
            if (cut > 0)
                frames = cut;
        }
        return frames;
    }

    private static ref int StockOf(GameState state, RoomActionKind kind)
    {
        switch (kind)
        {
            case RoomActionKind.Shoes:
                return ref state.totalShoes;
            case RoomActionKind.Shield:
                return ref state.totalShields;
            case RoomActionKind.Clover:
                return ref state.totalClovers;
            default:
                return ref state.totalHammers;
        }
    }
}
