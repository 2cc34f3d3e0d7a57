using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>
/// What the room's hazards and coins share once the hero exists, and the dark room's light round the hero.
/// </summary>
internal static class TrapObjectsBuilder
{
    /// <summary>
    /// Hands the hero and its skin holder to every hazard and coin once the hero exists, so none of them searches
    /// the scene for it: a room of thousands of spikes or coins loads in time that grows with its size.
    /// </summary>
    public static void BindToHero(GameHost host, PlayerSwipeController hero)
    {
        var shieldExpire = hero.GameObject.GetComponentInChildren<ShieldExpire>();
        var hazards = new List<Hazard>();
        host.FindObjectsOfType(hazards, includeInactive: true);
        foreach (var h in hazards)
        {
            h.playerSwipeController = hero;
            h.shieldExpire = shieldExpire;
        }
        var coins = new List<Coin>();
        host.FindObjectsOfType(coins, includeInactive: true);
        foreach (var c in coins)
            c.playerSwipeController = hero;
    }

    /// <summary>The light round the hero in a dark room: a veil, clear where the hero stands, that follows it.</summary>
    public static void DarkLight(GameHost host, GameObject hero)
    {
        var light = host.Create("Light");
        light.Transform.Position = hero.Transform.Position;
        SpriteClips.Still(light, "dark_veil", SortingLayers.Effects, 0);
        light.AddComponent<Light>().player = hero;
    }
}

