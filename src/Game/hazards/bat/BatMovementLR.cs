using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// A bat flying to and fro along one axis at constant speed. At a wall it hovers, flapping, for a while,
/// then flies back. It kills on touch unless the shield is on; it has no mood, no sound and no message.
/// </summary>
internal class BatMovementLR : Hazard
{
    /// <summary>The turn sequence a bat starts with, by its name: <c>Up</c> starts <see cref="FlyUp"/>, which flies down.</summary>
    public enum StartMovement
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    // The hovers at a wall, each named here after the way the bat flies next. The room's own names for the
    // vertical pair read oddly: "WingFlappUPDown" is the hover before flying down, "WingFlappWingFlappUPDown"
    // the one before flying up.
    public const string HoverTurningLeft = "WingFlappLeft";
    public const string HoverTurningRight = "WingFlappRight";
    public const string HoverTurningDown = "WingFlappUPDown";
    public const string HoverTurningUp = "WingFlappWingFlappUPDown";

    public float speed;
    public float timeBeforeTurn = 1f;
    public bool leftRight;
    public bool upDown;
    public StartMovement startMovement = StartMovement.Up;

    public bool moveRight;
    public bool moveUp;
    public bool standingStill;

    public Animator? anim;
    public Body? rb2d;

    public override HazardKind Kind => HazardKind.Bat;

    public override string ReportState => standingStill ? "hovering" : "flying";

    protected override void OnStart()
    {
        base.OnStart();
        anim = FirstAnimatorAmongChildren(GameObject);
        rb2d = GetComponent<Body>();
        StartSequence(startMovement switch
        {
            StartMovement.Up => FlyUp(0f),
            StartMovement.Down => FlyDown(0f),
            StartMovement.Left => FlyLeft(0f),
            _ => FlyRight(0f),
        });
    }

    protected override void OnPhysicsStep()
    {
        if (rb2d == null)
            return;
        if (standingStill)
        {
            rb2d.Velocity = Vector2.Zero;
            return;
        }
        if (leftRight)
            rb2d.Velocity = new Vector2(moveRight ? speed : -speed, 0);
        if (upDown)
            rb2d.Velocity = new Vector2(0, moveUp ? speed : -speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Wall)
            TurnAtWall();
        base.OnTriggerEnter(other);
    }

    public IEnumerator<Wait> FlyLeft(float waitTime) => TurnAfter(waitTime, Heading.Left);

    public IEnumerator<Wait> FlyRight(float waitTime) => TurnAfter(waitTime, Heading.Right);

    /// <summary>Ends in downward flight: the vertical pair is named the other way round from the horizontal.</summary>
    public IEnumerator<Wait> FlyUp(float waitTime) => TurnAfter(waitTime, Heading.Down);

    /// <summary>Ends in upward flight.</summary>
    public IEnumerator<Wait> FlyDown(float waitTime) => TurnAfter(waitTime, Heading.Up);

    /// <summary>Turns a bat may have pending at once: its first move and a turn at a wall it starts against.</summary>
    public const int TurnsAtOnce = 2;

    /// <summary>Readies the turns of a room's bats before it runs, so a bat turning at a wall allocates nothing.</summary>
    public static void ReserveTurns(int bats) => WaitThen<(BatMovementLR, Heading, int)>.Reserve(TurnsAtOnce * bats);

    /// <summary>The way a bat flies after a turn.</summary>
    private enum Heading
    {
        Left,
        Right,
        Up,
        Down,
    }

    /// <summary>
    /// The turns started so far; only the last one acts. A turn left over from a wall met before (the one it
    /// starts against, met while its first move was still to come) would otherwise end a later hover at once
    /// and carry the bat on into the wall it hovers against, and through it.
    /// </summary>
    private int turnsStarted;

    /// <summary>The turn: after the wait the bat flies on the way it is headed.</summary>
    private IEnumerator<Wait> TurnAfter(float waitTime, Heading heading) =>
        WaitThen<(BatMovementLR, Heading, int)>.Start(waitTime, FlyNow, (this, heading, ++turnsStarted));

    private static readonly Action<(BatMovementLR Bat, Heading Heading, int Turn)> FlyNow = t => t.Bat.FlyOn(t.Heading, t.Turn);

    private void FlyOn(Heading heading, int turn)
    {
        if (turn != turnsStarted)
            return;
        standingStill = false;
        switch (heading)
        {
            case Heading.Left:
                moveRight = false;
                break;
            case Heading.Right:
                moveRight = true;
                break;
            case Heading.Up:
                moveUp = true;
                break;
            default:
                moveUp = false;
                break;
        }
    }

    private void TurnAtWall()
    {
        standingStill = true;
        if (leftRight)
        {
            StartSequence(moveRight ? FlyLeft(timeBeforeTurn) : FlyRight(timeBeforeTurn));
            anim?.Play(moveRight ? HoverTurningLeft : HoverTurningRight);
        }
        if (upDown)
        {
            StartSequence(moveUp ? FlyUp(timeBeforeTurn) : FlyDown(timeBeforeTurn));
            anim?.Play(moveUp ? HoverTurningDown : HoverTurningUp);
        }
    }

    private static Animator? FirstAnimatorAmongChildren(GameObject o)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<Animator>() is { } found)
                return found;
            if (FirstAnimatorAmongChildren(children[i]) is { } deeper)
                return deeper;
        }
        return null;
    }
}
