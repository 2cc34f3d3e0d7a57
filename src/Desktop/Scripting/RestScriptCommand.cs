using System.Numerics;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The script command <c>rest</c>: runs frames until the hero stands still (nothing asked of it, no portal about to
/// carry it), has died, or the room is won, so a script can swipe again the moment a player could.
/// </summary>
internal static class RestScriptCommand
{
    /// <summary>A slide that has not ended in a minute is stuck: the script says so rather than run for ever.</summary>
    public const double LimitSeconds = 60;

    public static void Register()
    {
        ScriptCommands.Register("rest", "rest", a =>
        {
            a.ExpectCount(0);
            return Rest;
        });
    }

    private static void Rest(ScriptContext c)
    {
        var portals = new List<MagicPortal>();
        double start = c.Now;
        while (true)
        {
            var hero = c.Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);
            if (hero == null)
                c.Fail("rest: there is no hero in this scene");
            if (hero.playerDead || Won(c) || Still(c, hero, portals))
                return;
            if (c.Now - start >= LimitSeconds - 1e-6)
                c.Fail($"rest: the hero was still on its way after {LimitSeconds:0} seconds");
            c.Frame();
        }
    }

    private static bool Won(ScriptContext c)
    {
        var win = c.Host.FindWithTag(Tags.WinCanvas, includeInactive: true)?.GetComponent<Slipvault.Engine.Ui.Canvas>();
        return win != null && win.IsActiveAndEnabled;
    }

    private static bool Still(ScriptContext c, PlayerSwipeController hero, List<MagicPortal> portals)
    {
        if (hero.isMoving || hero.Slide.HasRequest || (hero.rb2d != null && hero.rb2d.Velocity != Vector2.Zero))
            return false;
        c.Host.FindObjectsOfType(portals);
        foreach (var portal in portals)
            if (portal.Pending > 0)
                return false;
        return true;
    }
}
