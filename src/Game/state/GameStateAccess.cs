using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>The game state of a host, for code that holds the host rather than a behaviour.</summary>
public static class GameStateAccess
{
    extension(GameHost host)
    {
        public GameState State => host.Services.Get<GameState>();
    }
}
