namespace Slipvault.Game.Scenes;

/// <summary>Physics layers of the level scenes.</summary>
internal static class Layers
{
    /// <summary>Walls: what the hero's look-ahead ray tests.</summary>
    public const int Blocking = 8;
    public const int Hero = 9;
    public const int Pickups = 10;
    public const int Hazards = 11;

    public const int BlockingMask = 1 << Blocking;
}
