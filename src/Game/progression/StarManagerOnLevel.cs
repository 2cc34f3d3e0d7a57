using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The level's star counter.</summary>
public class StarManagerOnLevel : Behaviour
{
    /// <summary>Stars of this level: counted in earlier completions plus picked up now.</summary>
    public int starCount;

    /// <summary>Stars newly picked up in this attempt.</summary>
    public int collectedStarsThisLevel;
}
