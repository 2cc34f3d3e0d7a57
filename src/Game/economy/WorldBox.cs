using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// A world's box: earned once all fifteen rooms of the world are cleared, claimed once. Clearing a room opens
/// the next, so the world's last room cleared ("levelReached" past it) means every room of it was cleared.
/// </summary>
internal static class WorldBox
{
    /// <summary>The number of the last room of world <paramref name="world"/> (0 the first): 15, 30, 45, 60.</summary>
    public static int LastRoom(int world) => (world + 1) * Worlds.RoomsPerWorld;

    public static bool Cleared(PreferenceStore prefs, int world) =>
        PrefBounds.Int(prefs, PrefKeys.LevelReached, PrefKeys.LevelReachedDefault) > LastRoom(world);

    public static bool Claimed(PreferenceStore prefs, string claimedKey) => prefs.GetInt(claimedKey, 0) == 1;

    public static bool Offered(PreferenceStore prefs, int world, string claimedKey) => Cleared(prefs, world) && !Claimed(prefs, claimedKey);

    /// <summary>
    /// Marks the world's box claimed once its reward is paid: the mark and the paid gold are stored together,
    /// so a kill never pays the box twice nor loses what it paid.
    /// </summary>
    public static void Claim(GameHost host, int world)
    {
        using var payment = Payment.Begin(host);
        host.Prefs.SetInt(PrefKeys.BoxClaimed(world), 1);
    }
}
