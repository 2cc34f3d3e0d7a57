using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>
/// The ways out of a scene and into a level, for the panels' buttons and the level select. In a room it sits on
/// the exit beside the <see cref="LevelExit"/>, whose gold the win panel's buttons bank.
/// </summary>
public partial class LevelManager : GameBehaviour
{
    /// <summary>The room's exit on the same object; none on the level select.</summary>
    public LevelExit? levelExit;

    /// <summary>The terms of a made room: its retries cost no life. Null for a shipped room.</summary>
    public RoomTerms? terms;

    protected override void OnStart()
    {
        levelExit = GetComponent<LevelExit>();
        FindLoadingScreen();
        livesService = LivesServiceLookup.Find(Host);
    }

    /// <summary>
    /// The room's gold goes to the purse and the manager leaves, as a win panel's button does; false when it has
    /// left already. Quitting from the win panel calls this, so the gold taken is not lost.
    /// </summary>
    public bool BankBeforeLeaving()
    {
        if (Leaving)
            return false;
        State.coin += LevelGold;
        Leaving = true;
        return true;
    }
}
