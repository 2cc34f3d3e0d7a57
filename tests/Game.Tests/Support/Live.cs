using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>The game state of the host the test's game was last installed in (a restart installs a new one).</summary>
internal static class Live
{
    public static GameState State => GameServices.Host.State;
}
