using Slipvault.Engine;

namespace Slipvault.Game.Rewind;

/// <summary>
/// Undo and restart in a room: the keys bound to them, the HUD's two buttons, and when either may be used. Only
/// while the room is being played: the hero alive and free, no panel or advert up, the exit not reached. The
/// room is stood back between frames (see <see cref="RoomReplay"/>); an undo asked twice in one frame takes two.
/// </summary>
public sealed class RoomRewinder : GameBehaviour
{
    public PlayerSwipeController? hero;
    public SwipeTally? tally;
    public Button? undoButton;
    public Button? restartButton;

    private RoomRecord? record;
    private Action? replay;

    /// <summary>The room is being played: an undo or a restart may stand it back.</summary>
    public bool Playing =>
        record is { Replaying: false } && record.SceneIndex == Scenes.ActiveSceneIndex
        && hero != null && hero.GameObject.ActiveInHierarchy && !hero.Held()
        && tally is { Finished: false } && Host.Ui.KeyboardCanvas == null;

    /// <summary>A swipe is there to take back.</summary>
    public bool CanUndo => Playing && record!.SwipesKept > record.UndosAsked && !record.RestartAsked;

    protected override void OnCreate() => record = Host.Services.Find<RoomRecord>();

    protected override void OnFrame()
    {
        var controls = GameServices.Controls;
        if (controls.Pressed(Input, GameAction.Undo))
            Undo();
        if (controls.Pressed(Input, GameAction.Restart))
            Restart();
        if (undoButton != null)
            undoButton.Interactable = CanUndo;
        if (restartButton != null)
            restartButton.Interactable = Playing;
    }

    /// <summary>Steps back to where the hero last came to rest before its latest swipe.</summary>
    public bool Undo()
    {
        if (!CanUndo)
            return false;
        record!.UndosAsked++;
        Ask();
        return true;
    }

    /// <summary>Steps back to the room's start in one go; free, and the undos go with it.</summary>
    public bool Restart()
    {
        if (!Playing)
            return false;
        record!.RestartAsked = true;
        Ask();
        return true;
    }

    private void Ask()
    {
        var host = Host;
        replay ??= () => RoomReplay.Run(host);
        host.BeforeNextFrame(replay);
    }
}
