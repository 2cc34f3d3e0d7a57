using Slipvault.Engine;

namespace Slipvault.Game.Rewind;

/// <summary>
/// What a room has been through since it started, kept by the host across the room's reloads: the length of
/// every frame, what the player did and when, and where the hero came to rest before each counted swipe.
/// The game plays the same room the same way from the same start, so this is the room's state as a whole: a
/// copy of it, played again from the room's start, stands the room where it stood (the undo and the restart).
/// </summary>
public sealed class RoomRecord
{
    // A long sitting in one room fits without growing: an hour at 60 frames a second is 216,000 frames.
    private const int FramesAtFirst = 1 << 16;
    private const int ActionsAtFirst = 1 << 10;

    private float[] realLengths = new float[FramesAtFirst];
    private float[] scaledLengths = new float[FramesAtFirst];
    private RoomAction[] actions = new RoomAction[ActionsAtFirst];
    private int[] restBeforeSwipe = new int[ActionsAtFirst];
    private int actionCount;
    private int swipeCount;
    private int cursor;
    private int lastRest;

    private readonly AbilityState startAbilities = new();
    private readonly GhostMood startMood = new();

    /// <summary>The build index of the room recorded; -1 before any.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>The host's clock as it stood before the room's first frame.</summary>
    public FrameClock Start { get; private set; }

    /// <summary>Frames recorded, the room's first (the one it loaded in) included.</summary>
    public int Frames { get; private set; }

    /// <summary>The room's frame now running, counted from 0; -1 before its first.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>True while the room is played again: nothing is recorded, what was done is fed back in.</summary>
    public bool Replaying { get; private set; }

    /// <summary>Undos taken in this attempt at the room; each counts one swipe against par. A restart clears them.</summary>
    public int Undos { get; private set; }

    /// <summary>Hints bought in this attempt: the room loaded afresh by an undo keeps their count.</summary>
    public int HintsBought;

    /// <summary>Undos asked for in this frame, taken together before the next.</summary>
    public int UndosAsked;

    /// <summary>A restart was asked for in this frame.</summary>
    public bool RestartAsked;

    /// <summary>Swipes counted so far that an undo can take back.</summary>
    public int SwipesKept => swipeCount;

    /// <summary>The frames recorded when the hero last came to rest (1, the room's first frame, before any rest).</summary>
    public int LastRest => lastRest;

    /// <summary>The room as it stands now, to come back to with <see cref="RoomReplay.Restore"/> while it is still being played.</summary>
    public RoomMark Mark() => new(SceneIndex, Frames, actionCount, swipeCount, lastRest, Undos);

    /// <summary>Cuts the record back to a mark taken in this attempt; false when it no longer holds it (an undo cut below it, another room).</summary>
    public bool CutTo(RoomMark mark)
    {
        if (mark.SceneIndex != SceneIndex || mark.Frames > Frames || mark.Actions > actionCount || mark.Swipes > swipeCount)
            return false;
        Frames = mark.Frames;
        actionCount = mark.Actions;
        swipeCount = mark.Swipes;
        lastRest = mark.LastRest;
        Undos = mark.Undos;
        return true;
    }

    /// <summary>A room starts: the record begins afresh with the state the room starts from.</summary>
    public void Begin(int sceneIndex, FrameClock start, GameState state)
    {
        SceneIndex = sceneIndex;
        Start = start;
        startAbilities.CopyFrom(state.Abilities);
        startMood.angry = state.Ghosts.angry;
        startMood.dead = state.Ghosts.dead;
        Frames = 0;
        Frame = -1;
        actionCount = 0;
        swipeCount = 0;
        lastRest = 1;
        Undos = 0;
        UndosAsked = 0;
        RestartAsked = false;
        HintsBought = 0;
    }

    /// <summary>A frame of the room begins; live, its lengths are kept.</summary>
    public void FrameBegins(float realLength, float scaledLength)
    {
        Frame++;
        if (Replaying)
            return;
        if (Frames == realLengths.Length)
        {
            Array.Resize(ref realLengths, Frames * 2);
            Array.Resize(ref scaledLengths, Frames * 2);
        }
        realLengths[Frames] = realLength;
        scaledLengths[Frames] = scaledLength;
        Frames++;
    }

    /// <summary>The player did something that changes the room (a slide asked for, an ability started).</summary>
    public void Did(RoomActionKind kind, RoomPhase phase)
    {
        if (Replaying || Frame < 0)
            return;
        if (actionCount == actions.Length)
            Array.Resize(ref actions, actionCount * 2);
        actions[actionCount++] = new RoomAction(Frame, kind, phase);
    }

    /// <summary>While played again: what was done in this frame at this point, one at a time.</summary>
    public bool TryTake(RoomPhase phase, out RoomActionKind kind)
    {
        if (Replaying && cursor < actionCount && actions[cursor].Frame == Frame && actions[cursor].Phase == phase)
        {
            kind = actions[cursor++].Kind;
            return true;
        }
        kind = default;
        return false;
    }

    /// <summary>The hero started a counted swipe: an undo goes back to where it last came to rest.</summary>
    public void SwipeCounted()
    {
        if (Replaying || Frame < 0)
            return;
        if (swipeCount == restBeforeSwipe.Length)
            Array.Resize(ref restBeforeSwipe, swipeCount * 2);
        restBeforeSwipe[swipeCount++] = lastRest;
    }

    /// <summary>The hero came to rest in this frame.</summary>
    public void HeroRested()
    {
        if (!Replaying && Frame >= 0)
            lastRest = Frame + 1;
    }

    /// <summary>
    /// Cuts the record back to the rest before the latest counted swipe and counts the undo; returns the frames to
    /// play again, or 0 when there is no swipe to take back.
    /// </summary>
    public int CutForUndo()
    {
        if (swipeCount == 0)
            return 0;
        int frames = restBeforeSwipe[--swipeCount];
        Undos++;
        CutTo(frames);
        return frames;
    }

    /// <summary>Cuts the record back to the room's first frame; a restart is free, so the undos go too.</summary>
    public int CutForRestart()
    {
        swipeCount = 0;
        Undos = 0;
        CutTo(1);
        return 1;
    }

    /// <summary>How many times the ability was started since the room began, as the record holds it.</summary>
    public int StartsOf(RoomActionKind kind)
    {
        int n = 0;
        for (int i = 0; i < actionCount; i++)
            if (actions[i].Kind == kind)
                n++;
        return n;
    }

    /// <summary>Puts the game state's room part back as the room found it.</summary>
    public void RestoreStart(GameState state)
    {
        state.Abilities.CopyFrom(startAbilities);
        state.Ghosts.angry = startMood.angry;
        state.Ghosts.dead = startMood.dead;
    }

    public float RealLength(int frame) => realLengths[frame];

    public float ScaledLength(int frame) => scaledLengths[frame];

    public void BeginReplay()
    {
        Replaying = true;
        Frame = -1;
        cursor = 0;
    }

    public void EndReplay() => Replaying = false;

    private void CutTo(int frames)
    {
        Frames = Math.Min(Frames, frames);
        int keep = 0;
        while (keep < actionCount && actions[keep].Frame < Frames)
            keep++;
        actionCount = keep;
        // The room stands where the hero rested: that is the rest the next swipe goes back to.
        lastRest = Frames;
    }
}
