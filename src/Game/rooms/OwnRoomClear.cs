using System.Globalization;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.Rooms;

/// <summary>
/// What clearing one of the player's own rooms keeps: in a play-test, the route that won a room with movers with every
/// star (its proof, kept with the room as the shipped rooms keep theirs); in My rooms, the room's own bests.
/// </summary>
internal static class OwnRoomClear
{
    public static void Cleared(GameHost host, SwipeTally? tally)
    {
        var own = host.State.OwnRoom;
        if (tally == null)
            return;
        if (own.Kind == OwnRoomKind.MyRoom && own.File != null)
        {
            try
            {
                MyRooms.OfferBest(host.Storage, own.File, tally.Swipes, tally.EveryStar);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                host.Log.Warning($"My rooms: the best of {own.File} was not kept: {e.Message}");
            }
            return;
        }
        if (own.Kind != OwnRoomKind.PlayTest || host.State.Editor.Current is not RoomEditing editing)
            return;
        var editor = host.State.Editor;
        var swipes = tally.Swipes.ToString(CultureInfo.InvariantCulture);
        // A run with an undo in it is not one run: its swipes were not all played from the start in one go.
        if (own.HasMovers && tally.EveryStar && tally.Undos == 0 && tally.recording is { Count: > 0 } steps)
        {
            editor.ProvenRoute = RouteText(steps);
            editor.ProvenText = editing.Draft.ToLevelText();
            editor.Notice = $"Proven: won with every star in {swipes} swipes; the route is kept with the room";
        }
        else
        {
            editor.Notice = own.HasMovers
                ? $"Won in {swipes} swipes; win with every star to prove it"
                : $"Won in {swipes} swipes";
        }
    }

    /// <summary>A route file of the swipes and the waits before them, each wait at most the format's longest.</summary>
    public static string RouteText(IReadOnlyList<RouteStep> steps)
    {
        var text = new StringBuilder("; won with every star in a play-test\n");
        foreach (var step in steps)
        {
            if (step.Swipe is LevelDirection d)
            {
                text.Append(d.ToString().ToLowerInvariant()).Append('\n');
                continue;
            }
            for (float left = step.WaitSeconds; left > 0.005f; left -= RouteParser.MaxWait)
                text.Append("wait ").Append(MathF.Min(left, RouteParser.MaxWait).ToString("0.##", CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }
}
