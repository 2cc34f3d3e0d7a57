using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A portal comes to life: the mark of where it leads, its delay ring, and the hero it sends on.</summary>
internal static class PortalBuilder
{
    /// <summary>Where a portal leads is drawn faint beside the portal itself.</summary>
    public const float PortalMarkAlpha = 0.45f;

    public static MagicPortal Portal(GameHost host, LevelData level, GameObject o, PortalThing thing, string mark)
    {
        LevelThingsBuilder.Trigger(o, 0.5f);
        var target = LevelThingsBuilder.Place(host, "PortalTarget", level, thing.To);
        SpriteClips.Animated(target, mark, 3f, SortingLayers.OnFloor).Color = Rgba.White.WithAlpha(PortalMarkAlpha);
        var portal = o.AddComponent<MagicPortal>();
        portal.Portal = target;
        portal.time = thing.Delay;
        var delay = o.AddComponent<PortalDelay>();
        delay.portal = portal;
        delay.steps = GameArt.Frames("portal_fill");
        delay.atPortal = SpriteClips.Still(o.AddChild("PortalFill"), "portal_fill_0", SortingLayers.Effects, 1);
        delay.atMark = SpriteClips.Still(target.AddChild("PortalFill"), "portal_fill_0", SortingLayers.Effects, 1);
        return portal;
    }

    /// <summary>Points every portal at the hero once the hero exists.</summary>
    public static void BindPortals(GameHost host, GameObject hero)
    {
        var portals = new List<MagicPortal>();
        host.FindObjectsOfType(portals, includeInactive: true);
        foreach (var p in portals)
            p.Player = hero;
        MagicPortal.ReserveTeleports(portals.Count);
    }
}
