using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Asks for a rating from a level.</summary>
public class RateUs : Behaviour
{
    public void RateUS()
    {
    }
}
