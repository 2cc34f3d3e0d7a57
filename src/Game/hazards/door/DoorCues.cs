using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>The room's cues for a door: the entry door opens as the room starts; the exit door is locked until the room is cleared.</summary>
internal class DoorCues : Behaviour
{
    private Door? door;
    private LevelExit? exit;

    protected override void OnStart()
    {
        door = GetComponent<Door>();
        exit = FindObjectOfType<LevelExit>();
        door?.OpenDoor();
        door?.LockDoor();
    }

    protected override void OnFrame()
    {
        if (door != null && exit is { playedWinSound: true } && door.GetDoorState() == Door.Locked)
            door.UnlockDoor();
    }
}
