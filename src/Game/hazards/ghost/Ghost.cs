using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// A ghost glides at constant speed along one axis and turns at the direction markers of its path; walls do
/// not stop it. All ghosts share one mood: calm at 1 unit a second, angry at their own angry speed.
/// </summary>
public class Ghost : Hazard
{
    public const float CalmSpeed = 1f;
    public const int AngrySound = 5;
    public const int CalmSound = 6;
    public const int KillSound = 7;
    public const string GhostRun = "GhostRun";
    public const string WallFade = "WallFade";
    public const string WallFadeAngry = "WallFadeAngry";

    /// <summary>The animator's bool for a ghost that has taken its first direction.</summary>
    public const string MovingParameter = "Moving";
    public const string Waiting = "waiting";
    public const string Calm = "calm";
    public const string Furious = "angry";

    public float angrySpeed = 2f;
    public float timeBeforeMoving;
    public StartMovement startMovement = StartMovement.Up;
    public bool startOnCollider;

    /// <summary>Where a fade already under way picks up again at the next wall-fade cell (a part of the clip), so a ghost stays faint through a thick wall.</summary>
    private float wallFadeHold = 0.3f;

    /// <summary>Calm sprites for left, right, up, down, then the angry ones in the same order.</summary>
    public Sprite[] sprites = [];

    public bool moveRight, moveLeft, moveUp, moveDown;
    private float normalSpeed = CalmSpeed;

    public Animator? anim;
    public SpriteRenderer? sprite;
    public Body? rb2d;

    public override HazardKind Kind => HazardKind.Ghost;

    /// <summary>Whether the ghost has taken its first direction yet.</summary>
    public bool Moving => moveLeft || moveRight || moveUp || moveDown;

    /// <summary>"waiting" before its first move, else the shared mood.</summary>
    public string MoodState => !Moving ? Waiting : State.Ghosts.angry ? Furious : Calm;

    public override string ReportState => MoodState;

    protected override void OnStart()
    {
        base.OnStart();
        anim = GameObject.GetComponentInChildren<Animator>();
        sprite = GameObject.GetComponentInChildren<SpriteRenderer>();
        rb2d = GetComponent<Body>();
        if (sprites.Length < 8)
            Log.Warning($"Ghost '{GameObject.Name}' has {sprites.Length} of its 8 sprites; it keeps the sprite it has where one is missing");
        State.Ghosts.dead = false;
        State.Ghosts.angry = false;
        if (!startOnCollider)
            StartSequence(Fly(startMovement, timeBeforeMoving, null));
    }

    public IEnumerator<Wait> FlyUp(float waitTime) => Fly(StartMovement.Up, waitTime, null);

    public IEnumerator<Wait> FlyDown(float waitTime) => Fly(StartMovement.Down, waitTime, null);

    public IEnumerator<Wait> FlyLeft(float waitTime) => Fly(StartMovement.Left, waitTime, null);

    public IEnumerator<Wait> FlyRight(float waitTime) => Fly(StartMovement.Right, waitTime, null);

    /// <summary>Starts a ghost that waits for the hero; each call starts one more first move.</summary>
    public void GhostRunOnCollision()
    {
        if (startOnCollider)
            StartSequence(Fly(startMovement, timeBeforeMoving, null));
    }

    /// <summary>Plays the growl of a ghost turning angry.</summary>
    public void Angry() => State.Kept.audio?.PlaySFX(AngrySound);

    /// <summary>Plays the sigh of a ghost calming down.</summary>
    public void notAngry() => State.Kept.audio?.PlaySFX(CalmSound);

    protected override void OnPhysicsStep()
    {
        int direction = moveLeft ? 0 : moveRight ? 1 : moveUp ? 2 : moveDown ? 3 : -1;
        if (direction >= 0)
        {
            Show(State.Ghosts.angry ? direction + 4 : direction);
            normalSpeed = State.Ghosts.angry ? angrySpeed : CalmSpeed;
        }
        if (rb2d == null)
            return;
        if (moveRight)
            rb2d.Velocity = new Vector2(normalSpeed, 0);
        else if (moveLeft)
            rb2d.Velocity = new Vector2(-normalSpeed, 0);
        else if (moveUp)
            rb2d.Velocity = new Vector2(0, normalSpeed);
        else if (moveDown)
            rb2d.Velocity = new Vector2(0, -normalSpeed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GhostMarker.TryDirection(other.Tag, out var turn))
            StartSequence(Fly(turn, 0f, other.Transform.Position2));
        if (other.Tag == Tags.WallFade && anim != null)
        {
            var fade = State.Ghosts.angry ? WallFadeAngry : WallFade;
            if (anim.IsInState(fade))
                anim.Play(fade, wallFadeHold);
            else
                anim.Play(fade);
        }
        base.OnTriggerEnter(other);
    }

    protected override void BeforeKill() => State.Kept.audio?.PlaySFX(KillSound);

    protected override void AfterKill()
    {
        Log.Info("Kill player!");
        State.Ghosts.angry = false;
    }

    /// <summary>Turns a ghost may have pending at once: its first move, a marker and a second marker close by.</summary>
    public const int TurnsAtOnce = 3;

    /// <summary>Readies the turns of a room's ghosts before it runs, so their first turns allocate nothing.</summary>
    public static void ReserveTurns(int ghosts) => WaitThen<(Ghost, StartMovement, Vector2?)>.Reserve(TurnsAtOnce * ghosts);

    /// <summary>The turn: after the wait the ghost takes direction D.</summary>
    private IEnumerator<Wait> Fly(StartMovement d, float waitTime, Vector2? markerLine) =>
        WaitThen<(Ghost, StartMovement, Vector2?)>.Start(waitTime, TurnNow, (this, d, markerLine));

    private static readonly Action<(Ghost Ghost, StartMovement D, Vector2? Line)> TurnNow = t => t.Ghost.Turn(t.D, t.Line);

    /// <summary>
    /// Sets direction D and its sprite. A marker's turn also sets the ghost on the marker's line, because
    /// trigger areas meet at their edges, before the centres do.
    /// </summary>
    private void Turn(StartMovement d, Vector2? markerLine)
    {
        moveLeft = d == StartMovement.Left;
        moveRight = d == StartMovement.Right;
        moveUp = d == StartMovement.Up;
        moveDown = d == StartMovement.Down;
        if (markerLine is { } line)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = moveUp || moveDown ? p with { X = line.X } : p with { Y = line.Y };
        }
        anim?.SetBool(MovingParameter, true);
        if (sprite != null && (moveLeft || moveRight))
            sprite.FlipX = moveRight;
        int index = SpriteIndex(d);
        if (State.Ghosts.angry)
        {
            Show(index + 4);
        }
        else
        {
            anim?.Play(GhostRun);
            Show(index);
        }
    }

    private static int SpriteIndex(StartMovement d) => d switch
    {
        StartMovement.Left => 0,
        StartMovement.Right => 1,
        StartMovement.Up => 2,
        _ => 3,
    };

    /// <summary>Shows sprite i; a ghost short of sprites keeps its calm one, or else the one it shows.</summary>
    private void Show(int i)
    {
        if (sprite == null)
            return;
        if (i < sprites.Length)
            sprite.Sprite = sprites[i];
        else if (i >= 4 && i - 4 < sprites.Length)
            sprite.Sprite = sprites[i - 4];
    }
}
