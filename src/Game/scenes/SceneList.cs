using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The build list: index 0 is the home scene "Start".</summary>
public static class SceneList
{
    public const string StartScene = "Start";

    public static void Register(GameHost host)
    {
        host.Scenes.Register(new SceneDefinition(0, StartScene, StartPlaceholderScene.Build));
    }
}
