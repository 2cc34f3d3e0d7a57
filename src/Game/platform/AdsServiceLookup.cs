using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>Finds the ads service the game was installed with.</summary>
public static class AdsServiceLookup
{
    public static IAdsService? Find(GameHost host) => host.FindObjectOfType<IAdsService>();
}
