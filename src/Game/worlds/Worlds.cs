namespace Slipvault.Game;

/// <summary>The four worlds; a room's world follows from its number alone, fifteen rooms each.</summary>
internal static class Worlds
{
    public const int RoomsPerWorld = 15;

    public static readonly IReadOnlyList<World> All =
    [
        new(0, "Ember Crypt", ""),
        new(1, "Moss Cellars", "moss_"),
        new(2, "Frost Vault", "frost_"),
        new(3, "Night Forge", "forge_"),
    ];

    /// <summary>
    /// The world of room <paramref name="roomNumber"/>: 1-15 the first, 16-30 the second, and so on; a room
    /// without a number (a player's own file) is in the first, and rooms past the last world stay in the last.
    /// </summary>
    public static World Of(int roomNumber)
    {
        if (roomNumber < 1)
            return All[0];
        return All[Math.Min(All.Count - 1, (roomNumber - 1) / RoomsPerWorld)];
    }
}
