using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>The objects every scene brings along; copies of ones that already survive remove themselves.</summary>
internal static class PersistentObjects
{
    public static void Ensure(GameHost host, int levelCount)
    {
        host.Create("GameControl").AddComponent<GameControl>();
        AudioSetup.EnsurePlayers(host, levelCount);
        BuildLives(host);
        // F3's frame-time overlay in a room or the ending started straight from the command line too.
        host.Create("Diagnostics").AddComponent<FPSDisplay>();
    }

    /// <summary>The object that carries the lives service, tagged "LivesManager".</summary>
    public static GameObject BuildLives(GameHost host)
    {
        var lives = host.Create("LivesManager");
        lives.Tag = LivesServiceLookup.Tag;
        lives.AddComponent<LivesTimerKeeper>();
        lives.AddComponent<LocalLivesService>();
        return lives;
    }
}
