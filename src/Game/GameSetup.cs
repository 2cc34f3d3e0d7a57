using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Puts the game into a host: the atlas, the preferences, and the build list of scenes.</summary>
public static class GameSetup
{
    public static void Install(GameHost host)
    {
        GameServices.Attach(host);
        host.Drawing.Atlas = GameArt.Atlas;
        host.Prefs.Load();
        SceneList.Register(host);
    }
}
