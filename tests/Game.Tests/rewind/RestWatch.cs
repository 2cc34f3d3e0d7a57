using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// Takes the room's print one frame after each rest of the hero, between frames, keyed by the swipes counted
/// before that rest: an undo stands the room at the rest, and the frame after it runs with no input in both.
/// </summary>
internal sealed class RestWatch : Behaviour
{
    public readonly Dictionary<int, string> AfterRest = new();

    private RoomRecord? record;
    private int restSwipes = -1;

    public static RestWatch On(TestGame game)
    {
        var watch = game.Host.Create(RoomPrint.TestObjectPrefix + "RestWatch").AddComponent<RestWatch>();
        watch.record = game.Host.Services.Get<RoomRecord>();
        return watch;
    }

    protected override void OnAfterFrame()
    {
        if (record == null)
            return;
        if (record.LastRest == record.Frames)
        {
            restSwipes = record.SwipesKept;
            return;
        }
        if (restSwipes < 0)
            return;
        int swipes = restSwipes;
        restSwipes = -1;
        var host = Host;
        if (!AfterRest.ContainsKey(swipes))
            host.BeforeNextFrame(() => AfterRest[swipes] = RoomPrint.Of(host));
    }
}
