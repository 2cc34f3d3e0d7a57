using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Hints;

/// <summary>
/// The hint's arrow beside the hero, pointing the way of the next swipe and nudging that way in a loop;
/// it goes once the hero swipes. Where that swipe is not safe yet, an hourglass stands in the arrow's place
/// until the wait is over, the hazard the route watches for has given its cue (and the wait after it is over),
/// and every step spike the swipe crosses is down, then the arrow comes. Its sprites are looked up once, so
/// showing it builds nothing.
/// </summary>
internal class HintArrow : Behaviour
{
    /// <summary>How far from the hero's centre the arrow rests, in cells, and how far it nudges.</summary>
    public const float Offset = 0.9f;
    public const float Nudge = 0.18f;

    /// <summary>One nudge forward and back, in seconds.</summary>
    public const float Period = 0.6f;

    /// <summary>How long each picture of the hourglass's running sand shows.</summary>
    public const float SandFrame = 0.25f;

    public SpriteRenderer? look;
    public SwipeTally? tally;
    public Sprite? up, down, left, right;

    /// <summary>The hourglass's pictures, its sand running down.</summary>
    public Sprite[]? hourglass;

    private int shownAtSwipe = -1;
    private float clock;
    private float waitLeft;
    private StepSpikeWatch? spikes;
    private CueWatch? cue;
    private float afterCueLeft;
    private float cueLeft;

    public LevelDirection? Direction { get; private set; }

    public bool Showing => Direction != null;

    /// <summary>The hourglass shows: the swipe is not safe yet.</summary>
    public bool Waiting { get; private set; }

    public void Show(LevelDirection direction) => Show(direction, 0f, null);

    /// <summary>Shows the way; first the hourglass for <paramref name="wait"/> seconds and until the watched spikes are down.</summary>
    public void Show(LevelDirection direction, float wait, StepSpikeWatch? watch) => Show(direction, wait, watch, null, 0f);

    /// <summary>
    /// Shows the way; first the hourglass for <paramref name="wait"/> seconds, then until the watched cue comes
    /// and <paramref name="afterCue"/> seconds more, and until the watched spikes are down. A cue that has not come
    /// within the longest wait a route may ask for is given up, so the arrow comes in the end.
    /// </summary>
    public void Show(LevelDirection direction, float wait, StepSpikeWatch? watch, CueWatch? watchedCue, float afterCue)
    {
        Direction = direction;
        shownAtSwipe = tally?.Swipes ?? 0;
        clock = 0f;
        waitLeft = wait;
        spikes = watch;
        cue = watchedCue is { Watching: true } ? watchedCue : null;
        afterCueLeft = cue != null ? afterCue : 0f;
        cueLeft = RouteParser.MaxWait;
        Waiting = !SafeNow();
        if (look != null)
        {
            look.Sprite = Waiting && hourglass is { Length: > 0 } ? hourglass[0] : ArrowSprite(direction);
            look.Visible = true;
        }
        Place();
    }

    public void Hide()
    {
        Direction = null;
        Waiting = false;
        spikes = null;
        cue = null;
        if (look != null)
            look.Visible = false;
    }

    protected override void OnFrame()
    {
        if (Direction is not LevelDirection direction)
            return;
        if (tally != null && tally.Swipes != shownAtSwipe)
        {
            Hide();
            return;
        }
        clock += Time.DeltaTime;
        if (Waiting)
        {
            Count(Time.DeltaTime);
            if (SafeNow())
            {
                Waiting = false;
                clock = 0f;
                if (look != null)
                    look.Sprite = ArrowSprite(direction);
            }
            else if (look != null && hourglass is { Length: > 0 })
                look.Sprite = hourglass[(int)(clock / SandFrame) % hourglass.Length];
        }
        Place();
    }

    /// <summary>Lets the time pass in order: the wait, then the watch for the cue, then the wait after it.</summary>
    private void Count(float seconds)
    {
        if (waitLeft > 0f)
        {
            waitLeft -= seconds;
            // The cue is looked for once the wait is over, not during it.
            if (waitLeft <= 0f)
                cue?.Restart();
            return;
        }
        if (cue != null && !cue.Came)
        {
            cueLeft -= seconds;
            if (!cue.Check() && cueLeft <= 0f)
            {
                Log.Warning("the hint gave up waiting for the route's cue " + cue.Cue);
                cue = null;
            }
            return;
        }
        afterCueLeft -= seconds;
    }

    private bool SafeNow() => waitLeft <= 0f && (cue == null || (cue.Came && afterCueLeft <= 0f)) && (spikes == null || spikes.AllDown);

    private Sprite? ArrowSprite(LevelDirection direction) => direction switch
    {
        LevelDirection.Up => up,
        LevelDirection.Down => down,
        LevelDirection.Left => left,
        _ => right,
    };

    private void Place()
    {
        if (Direction is not LevelDirection d)
            return;
        var (dx, dy) = d switch
        {
            LevelDirection.Up => (0f, 1f),
            LevelDirection.Down => (0f, -1f),
            LevelDirection.Left => (-1f, 0f),
            _ => (1f, 0f),
        };
        // The hourglass stands still where the arrow will be; the arrow nudges the way to go.
        float reach = Waiting ? Offset : Offset + Nudge * (0.5f - 0.5f * MathF.Cos(clock / Period * MathF.Tau));
        Transform.LocalPosition = new Vector3(dx * reach, dy * reach, 0);
    }
}
