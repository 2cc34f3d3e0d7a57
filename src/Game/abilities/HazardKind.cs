namespace Slipvault.Game;

/// <summary>The hazards that kill the hero on contact; each meets the abilities by its own row of the contact rules.</summary>
public enum HazardKind
{
    Ghost,
    Bat,
    Sword,
    FloorSpikes,
    WallSpikes,
    Trap,
}
