using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// A bat flying to and fro along one axis at constant speed. At a wall it hovers, flapping, for a while,
/// then flies back. It kills on touch unless the shield is on; it has no mood, no sound and no message.
/// </summary>
public class BatMovementLR : Hazard
{
    public enum StartMovement
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public const string WingFlappLeft = "WingFlappLeft";
    public const string WingFlappRight = "WingFlappRight";
    public const string WingFlappUPDown = "WingFlappUPDown";
    public const string WingFlappWingFlappUPDown = "WingFlappWingFlappUPDown";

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

    public IEnumerator<Wait> FlyLeft(float waitTime) => Fly(StartMovement.Left, waitTime);

    public IEnumerator<Wait> FlyRight(float waitTime) => Fly(StartMovement.Right, waitTime);

    /// <summary>Ends in downward flight: the vertical pair is named the other way round from the horizontal.</summary>
    public IEnumerator<Wait> FlyUp(float waitTime) => Fly(StartMovement.Up, waitTime);

    /// <summary>Ends in upward flight.</summary>
    public IEnumerator<Wait> FlyDown(float waitTime) => Fly(StartMovement.Down, waitTime);

    /// <summary>Turns a bat may have pending at once: its first move and a turn at a wall it starts against.</summary>
    public const int TurnsAtOnce = 2;

    /// <summary>Readies the turns of a room's bats before it runs, so a bat turning at a wall allocates nothing.</summary>
    public static void ReserveTurns(int bats) => WaitThen<(BatMovementLR, StartMovement)>.Reserve(TurnsAtOnce * bats);

    /// <summary>The turn: after the wait the bat flies on in direction D.</summary>
    private IEnumerator<Wait> Fly(StartMovement d, float waitTime) =>
        WaitThen<(BatMovementLR, StartMovement)>.Start(waitTime, FlyNow, (this, d));

    private static readonly Action<(BatMovementLR Bat, StartMovement D)> FlyNow = t => t.Bat.Fly(t.D);

    private void Fly(StartMovement d)
    {
        standingStill = false;
        switch (d)
        {
            case StartMovement.Left:
                moveRight = false;
                break;
            case StartMovement.Right:
                moveRight = true;
                break;
            case StartMovement.Up:
                moveUp = false;
                break;
            default:
                moveUp = true;
                break;
        }
    }

    private void TurnAtWall()
    {
        standingStill = true;
        if (leftRight)
        {
            StartSequence(moveRight ? FlyLeft(timeBeforeTurn) : FlyRight(timeBeforeTurn));
            anim?.Play(moveRight ? WingFlappLeft : WingFlappRight);
        }
        if (upDown)
        {
            StartSequence(moveUp ? FlyUp(timeBeforeTurn) : FlyDown(timeBeforeTurn));
            anim?.Play(moveUp ? WingFlappUPDown : WingFlappWingFlappUPDown);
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
