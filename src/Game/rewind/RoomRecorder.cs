using Slipvault.Engine;

namespace Slipvault.Game.Rewind;

/// <summary>
/// The room's first behaviour: it starts the room's record when the room is entered, counts the room's frames
/// and keeps their lengths, and while the room is played again hands back the buttons the player pressed, at
/// the point of the frame where they were pressed.
/// </summary>
public sealed class RoomRecorder : GameBehaviour
{
    public PlayerSwipeController? hero;
    public AbilitiesManager? abilities;

    private RoomRecord? record;

    protected override void OnCreate()
    {
        record = Host.Services.Find<RoomRecord>();
        if (record != null && !record.Replaying)
            record.Begin(Scenes.ActiveSceneIndex, Host.FrameStart, State);
    }

    protected override void OnInput() => record?.FrameBegins(Time.UnscaledDeltaTime, Time.DeltaTime);

    // Created before the ability bar, so this runs where a button's click did: before the bar's update.
    protected override void OnFrame() => HandBack(RoomPhase.BeforeBar);

    protected override void OnAfterFrame() => HandBack(RoomPhase.AfterBar);

    private void HandBack(RoomPhase phase)
    {
        if (record == null)
            return;
        while (record.TryTake(phase, out var kind))
        {
            switch (kind)
            {
                case RoomActionKind.Shoes:
                    abilities?.ActivateShoe();
                    break;
                case RoomActionKind.Shield:
                    abilities?.ActivateShield();
                    break;
                case RoomActionKind.Clover:
                    abilities?.ActivateClover();
                    break;
                case RoomActionKind.Hammer:
                    abilities?.ActivateHammer();
                    break;
                default:
                    hero?.Slide.Ask((LevelDirection)kind);
                    break;
            }
        }
    }
}
