namespace Slipvault.Game.Content;

/// <summary>A direction as one step in the map's and the screen's coordinates, where y grows downward.</summary>
internal static class LevelDirectionSteps
{
    public static (int Dx, int Dy) Step(this LevelDirection direction) => direction switch
    {
        LevelDirection.Up => (0, -1),
        LevelDirection.Down => (0, 1),
        LevelDirection.Left => (-1, 0),
        _ => (1, 0),
    };
}
