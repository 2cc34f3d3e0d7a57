using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Experience and the player level.</summary>
public class XPSystem : Behaviour
{
    public int playerlevel = 1;
    public int currentEXP;

    public void Addexp(int expToAdd) => currentEXP += expToAdd;
}
