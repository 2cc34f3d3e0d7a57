using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// What one swipe of a route did in the game: when it was given (game time), where the hero came to rest, the
/// stars taken so far, the physics steps it moved, whether the room was won or the hero died, and the frames the
/// player waited before it for step spikes to come down.
/// </summary>
public readonly record struct PlayedSwipe(LevelDirection Direction, double StartedAt, LevelCell Cell, int Stars, int Moves, bool Won, bool Dead, int WaitedFrames = 0);

/// <summary>
/// Plays a route in a level scene of the real game as a player would: each swipe is a mouse drag from the
/// screen centre, given once the hero stands still; a wait lets game time pass before the next swipe. A player who
/// waits for step spikes (as for a still room's solver route) also holds each swipe until every step spike it
/// would cross is down again, and those the swipes after it cross while each starts beside a spiked wall. A late
/// player gives each swipe some frames after the moment it could first be given. A human player takes a reaction
/// time before each swipe: from the hero's rest, or from the end of the route's wait (which counts from the rest),
/// or from the moment the last step spike it waited for came down. A route's cue (the bat coming onto a cell, ...)
/// is watched for from the rest; what follows it (the wait, the reaction, the lateness) counts from the cue.
/// </summary>
public sealed class RoutePlayer
{
    private const int SwipePixels = 120;
    private const int SettleLimit = 1200;

    /// <summary>A step spike is down again within about two seconds of the touch.</summary>
    private const int SpikeWaitLimit = 240;

    private readonly TestGame game;
    private readonly MoveCounter counter;
    private readonly StepSpikeWatch spikes = new();
    private readonly CueWatch cues = new();

    public RoutePlayer(TestGame game)
    {
        this.game = game;
        counter = Hero.GameObject.AddComponent<MoveCounter>();
        game.Frame();
    }

    public PlayerSwipeController Hero => game.Host.FindObjectOfType<PlayerSwipeController>(includeInactive: true)!;

    public LevelData Level => game.Host.FindObjectOfType<LevelLabels>(includeInactive: true)!.Context!.Level;

    public Canvas Win => game.Host.FindWithTag("WinCanvas", includeInactive: true)!.GetComponent<Canvas>()!;

    /// <summary>The hero's cell in file coordinates.</summary>
    public LevelCell HeroCell
    {
        get
        {
            var p = Hero.Transform.Position;
            return new LevelCell((int)MathF.Round(p.X), Level.Height - 1 - (int)MathF.Round(p.Y));
        }
    }

    /// <summary>The stars taken in this attempt, bit i for star i.</summary>
    public int StarsTaken
    {
        get
        {
            var stars = new List<Star>();
            game.Host.FindObjectsOfType(stars, includeInactive: true);
            var mask = 0;
            foreach (var star in stars)
                if (star.collected)
                    mask |= 1 << star.starNum;
            return mask;
        }
    }

    /// <summary>
    /// Plays the steps in order and tells what each swipe did; stops after a win or a death. Each swipe comes
    /// <paramref name="lateFrames"/> frames after the hero is ready for it, so the lateness adds up along the route.
    /// With <paramref name="reaction"/> the player is a person: it gives the seconds taken before each swipe.
    /// </summary>
    public List<PlayedSwipe> Play(LevelRoute route, bool waitForSpikes = false, int lateFrames = 0, Func<float>? reaction = null)
    {
        var played = new List<PlayedSwipe>();
        var wait = 0f;
        var swipes = new List<LevelDirection>();
        foreach (var step in route.Steps)
            if (step.Swipe is LevelDirection swipe)
                swipes.Add(swipe);
        // Once the hero has come to rest before the coming swipe: the frames since then (or since its cue).
        int? rested = null;
        foreach (var step in route.Steps)
        {
            if (step.Cue is RouteCue cue)
            {
                // The cue is watched from the rest, once the wait before it is over; what counts next starts at it.
                var sinceRest = rested ?? Settle();
                if (reaction != null)
                    game.Frames(Math.Max(0, FramesOf(wait) - sinceRest));
                wait = 0f;
                AwaitCue(route, cue);
                rested = 0;
                continue;
            }
            if (step.Swipe is not LevelDirection direction)
            {
                if (reaction == null)
                    game.Seconds(step.WaitSeconds);
                else
                    wait += step.WaitSeconds;
                continue;
            }
            var since = rested ?? Settle();
            rested = null;
            var waitFrames = FramesOf(wait);
            game.Frames(Math.Max(0, waitFrames - since));
            var waited = waitForSpikes ? WaitForSpikes(swipes.GetRange(played.Count, swipes.Count - played.Count)) : 0;
            if (reaction != null)
            {
                // The reaction starts when there is nothing left to wait for: the rest or the cue, the wait's end, or the spike down.
                var seen = waited > 0 ? 0 : Math.Max(0, since - waitFrames);
                game.Frames(Math.Max(0, FramesOf(reaction()) - seen));
                wait = 0f;
            }
            game.Frames(lateFrames);
            counter.Moves = 0;
            var startedAt = game.Host.Time.ScaledTime;
            Swipe(direction);
            Settle();
            var swipe = new PlayedSwipe(direction, startedAt, HeroCell, StarsTaken, counter.Moves, Win.Enabled, Hero.playerDead, waited);
            played.Add(swipe);
            if (swipe.Won || swipe.Dead)
                break;
        }
        return played;
    }

    /// <summary>The longest a cue may keep the player waiting, as for a wait.</summary>
    private const int CueLimit = (int)(RouteParser.MaxWait * 60f);

    /// <summary>Runs frames until the cue comes; a cue that does not come within a minute fails the route.</summary>
    private void AwaitCue(LevelRoute route, RouteCue cue)
    {
        Assert.True(cues.Watch(game.Host, Level, cue), $"{route.Source}:{cue.Line}: the room has no {RouteCue.Name(cue.Thing)} {cue.Number}");
        for (var frames = 0; !cues.Check(); frames++)
        {
            Assert.True(frames < CueLimit, $"{route.Source}:{cue.Line}: the cue \"{cue}\" did not come within {RouteParser.MaxWait:0} s");
            if (Win.Enabled || Hero.playerDead)
                return;
            game.Frame();
        }
    }

    /// <summary>
    /// Runs frames until every step spike the next swipe would cross is down, and those of the swipes after it
    /// that start beside a spiked wall, where no one can wait; gives the frames it took.
    /// </summary>
    private int WaitForSpikes(IReadOnlyList<LevelDirection> ahead)
    {
        var direction = ahead[0];
        spikes.WatchSwipes(game.Host, Level, HeroCell, StarsTaken, ahead);
        var frames = 0;
        while (!spikes.AllDown)
        {
            Assert.True(frames < SpikeWaitLimit, $"the step spikes before the swipe {direction} did not come down within {SpikeWaitLimit} frames");
            game.Frame();
            frames++;
        }
        return frames;
    }

    private void Swipe(LevelDirection direction)
    {
        // Screen y grows downward, so a swipe up drags toward the top of the screen.
        var (dx, dy) = direction.Step();
        (dx, dy) = (dx * SwipePixels, dy * SwipePixels);
        game.Drag(Screen.Width / 2, Screen.Height / 2, Screen.Width / 2 + dx, Screen.Height / 2 + dy);
    }

    private static int FramesOf(float seconds) => (int)MathF.Round(seconds * 60f);

    /// <summary>
    /// Runs frames until the hero has stood still with nothing asked of it for two frames, and no portal is about to
    /// move it, or the room is over; gives the frames run since it came to rest.
    /// </summary>
    private int Settle()
    {
        var still = 0;
        var portals = new List<MagicPortal>();
        game.Host.FindObjectsOfType(portals);
        for (var i = 0; i < SettleLimit && still < 2; i++)
        {
            if (Win.Enabled || Hero.playerDead)
                return still;
            var hero = Hero;
            var resting = hero.rb2d!.Velocity == Vector2.Zero && !hero.isMoving && !TeleportComing(portals) && !hero.Slide.HasRequest;
            still = resting ? still + 1 : 0;
            game.Frame();
        }
        Assert.True(still >= 2, $"the hero did not come to rest within {SettleLimit} frames");
        return still;
    }

    private static bool TeleportComing(List<MagicPortal> portals)
    {
        foreach (var p in portals)
            if (p.Pending > 0)
                return true;
        return false;
    }

    /// <summary>
    /// Counts the physics steps in which the hero slid. A portal's jump comes after the frame's physics steps, so
    /// the hero's place is compared step to step and with the frame's end, never across the jump: the step in which
    /// the hero slid and was then put on a target with a wall straight ahead still counts.
    /// </summary>
    private sealed class MoveCounter : Behaviour
    {
        private Vector2 last;

        /// <summary>A physics step ran since the last look, so a change since then is a slide.</summary>
        private bool stepped;

        public int Moves;

        protected override void OnPhysicsStep() => Look();

        protected override void OnFrame()
        {
            Look();
            stepped = false;
        }

        private void Look()
        {
            var now = Transform.Position2;
            if (stepped && now != last)
                Moves++;
            last = now;
            stepped = true;
        }
    }
}
