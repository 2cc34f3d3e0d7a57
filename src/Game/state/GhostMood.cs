namespace Slipvault.Game.State;

/// <summary>The mood every ghost of a room shares, and whether the hammer has removed the enemies.</summary>
public sealed class GhostMood
{
    /// <summary>True = angry; cleared when a ghost is created and after a ghost kills the hero.</summary>
    public bool angry;

    /// <summary>Set once the hammer has removed the enemies.</summary>
    public bool dead;
}
