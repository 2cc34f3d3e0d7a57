using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Hearts on screen and the first-run refill.</summary>
public class HeartsManager : Behaviour
{
    /// <summary>0 until the game has been started once.</summary>
    public static int firstGame;
}
