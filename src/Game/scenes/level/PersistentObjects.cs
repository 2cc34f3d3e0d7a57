using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The objects every scene brings along; copies of ones that already survive remove themselves.</summary>
public static class PersistentObjects
{
    public static void Ensure(GameHost host, int levelCount)
    {
        host.Create("GameControl").AddComponent<GameControl>();
        AudioSetup.EnsurePlayers(host, levelCount);
    }
}
