using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// The host the game runs in, for the static parts of the game (the game state and its static
/// operations) that have no scene object to reach it through.
/// </summary>
public static class GameServices
{
    private static GameHost? host;

    public static GameHost Host => host ?? throw new InvalidOperationException("The game is not installed in a host.");

    public static PreferenceStore Prefs => Host.Prefs;

    public static Log Log => Host.Log;

    /// <summary>The player's keys and buttons; the defaults until the game is installed and reads them back.</summary>
    public static ControlBindings Controls { get; private set; } = new();

    internal static void Attach(GameHost? h) => host = h;

    /// <summary>The host attached now, if any: a proof played in a host of its own gives it back after.</summary>
    internal static GameHost? Attached => host;

    internal static void ResetForTests()
    {
        host = null;
        Controls = new();
    }
}
