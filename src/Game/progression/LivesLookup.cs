using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Finds the lives service: on the object tagged "LivesManager", else on any object.</summary>
internal static class LivesLookup
{
    public const string LivesManagerTag = "LivesManager";

    public static ILivesService? Find(Behaviour from) =>
        from.FindWithTag(LivesManagerTag)?.GetComponent<ILivesService>() ?? from.FindObjectOfType<ILivesService>();
}
