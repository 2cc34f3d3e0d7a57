using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// Counts the hero's swipes in a room: a swipe counts when the hero starts to slide, so a swipe against a
/// wall that moves nothing is not counted (the solver's par never uses one). Keeps whether the hero still
/// follows the room's route file, for the hints, and the hints bought in this attempt.
/// </summary>
public class SwipeTally : Behaviour
{
    public Body? body;

    /// <summary>The solver's par of the room; null when it has none.</summary>
    public int? par;

    /// <summary>The solver's fewest swipes to the exit with every star taken on the way; null when it has none.</summary>
    public int? parAllStars;

    /// <summary>The stars the room holds; a room without any has only its par.</summary>
    public int roomStars;

    /// <summary>The room's route swipes, or null: the hints follow it while the hero does.</summary>
    public LevelDirection[]? route;

    /// <summary>The route's waits and cue before each of its swipes, or null.</summary>
    public SwipeLead[]? routeLeads;

    /// <summary>A shipped room stores its best count; a room from a loose file does not.</summary>
    public bool keepsBest;

    /// <summary>In a play-test, the swipes and the rests before them as a route file keeps them; null elsewhere.</summary>
    public List<RouteStep>? recording;

    private bool wasMoving;
    private int stillSteps;

    private int slides;

    /// <summary>The swipes against par: the slides the hero made, and one for each undo taken.</summary>
    public int Swipes => slides + Undos;

    /// <summary>The undos taken in this attempt.</summary>
    public int Undos => Host.Services.Find<RoomRecord>()?.Undos ?? 0;

    private int hintsHere;

    /// <summary>The hints bought in this attempt; an undo, which loads the room afresh, keeps their count.</summary>
    public int Hints => Host.Services.Find<RoomRecord>()?.HintsBought ?? hintsHere;

    /// <summary>Game time the hero has stood still since its last slide (or since the room began).</summary>
    public float StillSeconds => stillSteps * GameTime.FixedStep;

    /// <summary>True once a swipe went another way than the route's swipe at that place (or past its end).</summary>
    public bool OffRoute { get; private set; }

    /// <summary>True once the room was cleared: the count is final.</summary>
    public bool Finished { get; private set; }

    /// <summary>The stars picked up in this attempt, known once the room was cleared.</summary>
    public int StarsTaken { get; private set; }

    /// <summary>True once the room was cleared with every one of its stars taken in this attempt.</summary>
    public bool EveryStar { get; private set; }

    /// <summary>
    /// The mark the clear is judged against: the all-stars mark when every star was taken on the way, the plain
    /// par otherwise. A star kept from an earlier clear is not in the room, so that attempt meets only the par.
    /// </summary>
    public int? JudgedMark => EveryStar ? parAllStars : par;

    /// <summary>Cleared in no more swipes than the mark it is judged against.</summary>
    public bool AtPar => JudgedMark is int p && Swipes <= p;

    protected override void OnStart() => body ??= GetComponent<Body>();

    protected override void OnPhysicsStep()
    {
        if (body == null || Finished)
            return;
        var v = body.Velocity;
        bool moving = v != Vector2.Zero;
        if (moving && !wasMoving)
            Count(DirectionOf(v));
        if (!moving && wasMoving)
            Host.Services.Find<RoomRecord>()?.HeroRested();
        wasMoving = moving;
        stillSteps = moving ? 0 : stillSteps + 1;
    }

    public void HintBought()
    {
        var record = Host.Services.Find<RoomRecord>();
        if (record != null)
            record.HintsBought++;
        else
            hintsHere++;
    }

    /// <summary>
    /// The room is cleared with <paramref name="starsTaken"/> stars picked up in this attempt: the count stops here,
    /// and a shipped room keeps it when it beats the best, and the all-stars best too when every star was taken.
    /// </summary>
    public void Finish(int buildIndex, int starsTaken)
    {
        if (Finished)
            return;
        Finished = true;
        StarsTaken = starsTaken;
        EveryStar = roomStars > 0 && starsTaken >= roomStars;
        if (!keepsBest)
            return;
        BestSwipes.Offer(Prefs, buildIndex, Swipes);
        if (EveryStar)
            BestSwipes.OfferAllStars(Prefs, buildIndex, Swipes);
    }

    /// <summary>The route swipe that comes next while the hero keeps to the route; null once off it or past its end.</summary>
    public LevelDirection? NextRouteSwipe() =>
        route != null && !OffRoute && slides < route.Length ? route[slides] : null;

    /// <summary>What the route waits for before its next swipe (nothing when it does not, or off the route).</summary>
    public SwipeLead NextRouteLead() =>
        NextRouteSwipe() != null && routeLeads != null && slides < routeLeads.Length ? routeLeads[slides] : SwipeLead.None;

    private void Count(LevelDirection direction)
    {
        if (route != null && !OffRoute && (slides >= route.Length || route[slides] != direction))
            OffRoute = true;
        if (recording != null)
        {
            // The route's wait counts from the rest, and the swipe before the first step of the slide.
            float rest = MathF.Max(0, StillSeconds - GameTime.FixedStep);
            if (rest >= 0.01f)
                recording.Add(RouteStep.Wait(rest));
            recording.Add(RouteStep.SwipeTo(direction));
        }
        slides++;
        Host.Services.Find<RoomRecord>()?.SwipeCounted();
    }

    /// <summary>The world's y grows up the screen, as the room's Up does.</summary>
    internal static LevelDirection DirectionOf(Vector2 v) =>
        MathF.Abs(v.X) >= MathF.Abs(v.Y)
            ? (v.X < 0 ? LevelDirection.Left : LevelDirection.Right)
            : (v.Y > 0 ? LevelDirection.Up : LevelDirection.Down);
}
