using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>A behaviour of the game: besides time and input, the host hands it the game state.</summary>
public abstract class GameBehaviour : Behaviour
{
    public GameState State => Host.Services.Get<GameState>();
}
