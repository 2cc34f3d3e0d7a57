namespace Slipvault.Game.Scenes;

/// <summary>Drawing order of the level's world: floor, things on the floor, walls, the hero, effects above.</summary>
internal static class SortingLayers
{
    public const int Floor = 0;
    public const int OnFloor = 1;
    public const int Walls = 2;
    public const int Actors = 3;
    public const int Effects = 4;
}
