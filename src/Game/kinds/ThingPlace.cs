namespace Slipvault.Game.Kinds;

/// <summary>Where a <c>things:</c> line may put a kind.</summary>
public enum ThingPlace
{
    Anywhere,
    Floor,
    Wall,
    SpikedWall,
}
