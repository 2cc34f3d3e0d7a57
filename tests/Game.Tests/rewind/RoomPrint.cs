using System.Globalization;
using System.Text;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Everything a room holds, as text to compare: every object of the scene (where it stands, shown or not, its
/// body's speed, its sprite, its animation and the time in it), the coins and stars taken, the abilities in
/// effect with their times and stocks, and the game time. The swipe count is told apart, as an undo changes it.
/// </summary>
internal static class RoomPrint
{
    public static string Of(GameHost host)
    {
        var b = new StringBuilder();
        var state = host.State;
        b.Append(CultureInfo.InvariantCulture, $"scene {host.Scenes.ActiveSceneName} time {host.Time.TimeSinceSceneLoad:R} game {host.Time.ScaledTime:R}\n");
        var a = state.Abilities;
        b.Append(CultureInfo.InvariantCulture, $"shoes {a.shoesActive} {a.shoesTimer:R} shield {a.shieldActive} {a.shieldTimer:R} clover {a.cloverActive} {a.cloverTimer:R} mood {state.Ghosts.angry} {state.Ghosts.dead}\n");
        b.Append(CultureInfo.InvariantCulture, $"stock {state.totalShoes} {state.totalShields} {state.totalClovers} {state.totalHammers} gold {state.coin:R} hearts {state.hearts}\n");
        var coins = host.FindObjectOfType<CoinManager>(includeInactive: true);
        b.Append(CultureInfo.InvariantCulture, $"level gold {coins?.coinsCollectedOnThisLevel:R}\n");
        foreach (var o in host.Objects)
        {
            if (o.IsDestroyed || o.KeptAcrossLoads || o.Name.StartsWith(TestObjectPrefix, StringComparison.Ordinal) || InUndoCount(o))
                continue;
            var p = o.Transform.Position;
            b.Append(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveSelf} {p.X:R},{p.Y:R},{p.Z:R} {o.Transform.Rotation:R}");
            if (o.GetComponent<Body>() is Body body)
                b.Append(CultureInfo.InvariantCulture, $" v {body.Velocity.X:R},{body.Velocity.Y:R}");
            if (o.GetComponent<SpriteRenderer>() is SpriteRenderer r)
                b.Append(CultureInfo.InvariantCulture, $" sprite {r.Sprite?.Name} {r.Visible} {r.FlipX} {r.Color}");
            if (o.GetComponent<Animator>() is Animator anim)
                b.Append(CultureInfo.InvariantCulture, $" anim {anim.CurrentState} {anim.StateTime:R}");
            if (o.GetComponent<Star>() is Star star)
                b.Append(CultureInfo.InvariantCulture, $" star {star.collected}");
            b.Append('\n');
        }
        return b.ToString();
    }

    // The HUD's count of undos is told apart with the swipes.
    private static bool InUndoCount(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Name == UndoButtons.CountName)
                return true;
        return false;
    }

    /// <summary>Objects a test adds to watch the room are not the room's.</summary>
    public const string TestObjectPrefix = "Test:";

    /// <summary>The swipes and undos the room counts.</summary>
    public static (int Swipes, int Undos) Count(GameHost host)
    {
        var tally = host.FindObjectOfType<SwipeTally>(includeInactive: true)!;
        return (tally.Swipes, tally.Undos);
    }
}
