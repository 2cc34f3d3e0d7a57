using Slipvault.Engine;

namespace Slipvault.Game.Daily;

/// <summary>What a made room is to the player: today's daily room, a past day's, or a practice room.</summary>
public enum MadeRoomKind
{
    Today,
    PastDay,
    Practice,
}

/// <summary>
/// The terms of a made room, played off the level select: it costs no heart and no life, and a win refills
/// nothing; today's room pays once a day what a shipped room of like par pays (its coins, the experience of its
/// stars), a past day's or a practice room pays nothing. The shipped rooms' star marks and bests are left alone.
/// </summary>
public sealed class RoomTerms
{
    /// <summary>The build index a made room plays under, apart from the shipped rooms and a loose file's.</summary>
    public const int BuildIndex = 200;

    public const string NextRoomLabel = "Next room";

    public RoomTerms(MadeRoomKind kind, GeneratedRoom room, DateOnly? day)
    {
        Kind = kind;
        Room = room;
        Day = day;
    }

    public MadeRoomKind Kind { get; }

    public GeneratedRoom Room { get; }

    /// <summary>The room's day; null for a practice room.</summary>
    public DateOnly? Day { get; }

    /// <summary>Set by the win that pays: only then is the room's gold banked and its stars' experience given.</summary>
    public bool Pays { get; private set; }

    /// <summary>The room's title in the bar above it, where a shipped room shows its number.</summary>
    public string Title => Kind switch
    {
        MadeRoomKind.Today => "Daily",
        MadeRoomKind.PastDay => "Past day",
        _ => "Practice",
    };

    /// <summary>The label of the win panel's forward button: a practice room goes on to a new one.</summary>
    public string ForwardLabel => Kind == MadeRoomKind.Practice ? NextRoomLabel : "Continue";

    public static RoomTerms Today(GameHost host)
    {
        var day = DailyProgress.Today(host);
        return new RoomTerms(MadeRoomKind.Today, MadeRooms.Daily(day), day);
    }

    public static RoomTerms PastDay(DateOnly day) => new(MadeRoomKind.PastDay, MadeRooms.Daily(day), day);

    /// <summary>A practice room from the seed (or the first seed after it that makes one: the room's name shows the seed it came from).</summary>
    public static RoomTerms Practice(long seed, RoomDifficulty difficulty) => new(MadeRoomKind.Practice, MadeRooms.PracticeFrom(seed, difficulty), null);

    /// <summary>The win of the room: today's room keeps its best and streak and tells whether it pays.</summary>
    public bool Won(PreferenceStore prefs, int stars, int swipes)
    {
        if (Kind == MadeRoomKind.Today && Day is DateOnly day)
            Pays = DailyProgress.Won(prefs, day, stars, swipes);
        return Pays;
    }

    /// <summary>Registers the room's scene under its build index and loads it.</summary>
    public void Play(GameHost host)
    {
        host.Scenes.RegisterOrReplace(LevelSceneBuilder.Definition(Room.Level, BuildIndex, SceneList.Catalog.Count, this));
        host.Scenes.LoadScene(BuildIndex);
    }
}
