namespace Slipvault.Game.Level;

/// <summary>One hazard's card: its picture and one line on how it behaves.</summary>
internal sealed record HazardCard(string Name, string Sprite, string Title, string Line);

/// <summary>
/// Every hazard a room can bring, in the order the rooms bring them, and which of them a room holds. Seen cards
/// are kept as one bit each in the preferences, so each shows once.
/// </summary>
internal static class HazardCards
{
    public static readonly IReadOnlyList<HazardCard> All =
    [
        new("trap", "trap", "Spike pit", "Always deadly: slide around it."),
        new("floorSpikes", "spikes_floor_2", "Floor spikes", "Rise at a touch: never stop there."),
        new("ghost", "ghost_calm_down_0", "Ghost", "Glides through walls on its trail."),
        new("bat", "bat_0", "Bat", "Flies to a wall, hovers, turns."),
        new("sword", "sword_0", "Sword", "Chops when its blade trembles."),
        new("autoSpikes", "spikes_auto_2", "Clockwork spikes", "Rise by themselves, on a beat."),
        new("spikedWall", "spikes_wall_up_1", "Spiked wall", "A touch sets it off: slide away!"),
        new("saw", "saw_0", "Saw", "Always spinning, always sharp."),
        new("portal", "portal_0", "Portal", "Sends you on when its ring fills."),
    ];

    /// <summary>Whether the room holds the hazard of card <paramref name="card"/>: a kind of that card it holds.</summary>
    public static bool In(LevelData level, int card)
    {
        var name = All[card].Name;
        foreach (var kind in level.Kinds.All)
            if (kind.CardName == name && kind.CountIn(level) > 0)
                return true;
        return false;
    }

    /// <summary>Every card's bit set.</summary>
    public static int AllSeen => (1 << All.Count) - 1;

    public static bool Seen(int seenBits, int card) => (seenBits & (1 << card)) != 0;

    public static int MarkSeen(int seenBits, int card) => seenBits | (1 << card);
}
