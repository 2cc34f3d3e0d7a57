using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>Finds the lives service: on the object tagged "LivesManager", else any object that carries one.</summary>
public static class LivesServiceLookup
{
    public const string Tag = Tags.LivesManager;

    public static ILivesService? Find(GameHost host) =>
        host.FindWithTag(Tag)?.GetComponent<ILivesService>() ?? host.FindObjectOfType<ILivesService>();
}
