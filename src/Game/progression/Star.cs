using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A star of the level, numbered 0, 1 or 2.</summary>
public class Star : Behaviour
{
    public bool collected;
    public int starNum;
}
