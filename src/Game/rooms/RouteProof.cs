using System.Numerics;

namespace Slipvault.Game.Rooms;

/// <summary>What playing a room's route gave: whether it won the room with every star, and if not, why.</summary>
public readonly record struct RouteProofResult(bool Won, string Reason)
{
    public const string WinsText = "Proven: wins with every star";
    public const string LosesText = "Its route does not win it";

    /// <summary>Whether the route wins, in a few words.</summary>
    public string Headline => Won ? WinsText : LosesText;

    /// <summary>The headline with the reason when it loses, on one line.</summary>
    public string Verdict => Won ? WinsText : $"{LosesText} ({Reason})";
}

/// <summary>
/// Plays a room's route as a player would, in a headless game of its own (its own host, game state and clock, a
/// data folder it cannot write to), and says whether the route wins the room with every star. Each swipe is a drag
/// given once the hero stands still; waits and cues run game time. The work is bounded: a swipe's slide or a cue
/// gets at most a minute of game time, and a route of more than <see cref="MaxSteps"/> steps is refused unplayed.
/// </summary>
public sealed class RouteProof
{
    public const int MaxSteps = 1000;

    /// <summary>The most game time one swipe (its wait, its cue and its slide) may take before the route is refused.</summary>
    public const float MaxSecondsPerSwipe = 60f;

    private const int SwipePixels = 120;
    private const int DragFrames = 4;

    private readonly HeadlessBackend backend = new();
    private readonly GameHost host;
    private readonly LevelData level;
    private readonly CueWatch cues = new();
    private readonly List<MagicPortal> portals = new();
    private readonly int frameLimit;
    private int framesThisSwipe;

    private RouteProof(LevelData level, string dataFolder)
    {
        this.level = level;
        var storage = new Storage(dataFolder);
        // Nothing the proof plays is kept: its wins, stats and bests are not the player's.
        storage.MarkReadOnly("a route is being proven");
        host = new GameHost(backend, storage, seed: 1);
        host.Services.Set(new GameState());
        host.Services.Set(new RoomRecord());
        host.Prefs.SetInt(PrefKeys.Consent, 1);
        host.Prefs.SetInt(PrefKeys.PopupNameInput, 1);
        host.Prefs.SetInt(PrefKeys.HazardCardsSeen, HazardCards.AllSeen);
        host.Prefs.SetInt(PrefKeys.Tutorial, 1);
        frameLimit = (int)MathF.Ceiling(MaxSecondsPerSwipe / backend.FrameSeconds);
    }

    /// <summary>
    /// Plays the route in the level; <paramref name="dataFolder"/> is only read (the game's own, for its defaults).
    /// The running game, if there is one, is untouched: its host is given back to the game's statics after.
    /// </summary>
    public static RouteProofResult Play(LevelData level, LevelRoute route, string dataFolder)
    {
        if (route.Steps.Length > MaxSteps)
            return new(false, $"its route has {route.Steps.Length} steps, past the bound of {MaxSteps}");
        var running = GameServices.Attached;
        try
        {
            var proof = new RouteProof(level, dataFolder);
            GameServices.Attach(proof.host);
            return proof.Run(route);
        }
        finally
        {
            GameServices.Attach(running);
        }
    }

    /// <summary>Plays the route a share code carries in its room; null when it carries none.</summary>
    public static RouteProofResult? Play(SharedRoom room, string dataFolder)
    {
        if (room.RouteText == null)
            return null;
        var parsed = RouteParser.Parse("shared room.route", room.RouteText, room.Level);
        if (parsed.Route is not LevelRoute route)
            return new(false, parsed.Errors[0].ToString());
        return Play(room.Level, route, dataFolder);
    }

    private PlayerSwipeController? Hero => host.FindObjectOfType<PlayerSwipeController>(includeInactive: true);

    private bool Won => host.FindWithTag("WinCanvas", includeInactive: true)?.GetComponent<Canvas>()?.Enabled == true;

    private bool Dead => Hero?.playerDead == true;

    private RouteProofResult Run(LevelRoute route)
    {
        host.State.OwnRoom.Begin(OwnRoomKind.MyRoom, null, hasMovers: true);
        host.State.hearts = host.State.totalHearts;
        host.Scenes.RegisterOrReplace(LevelSceneBuilder.Definition(level, LevelSceneBuilder.LooseLevelIndex, 1));
        host.Scenes.LoadScene(LevelSceneBuilder.LooseLevelIndex);
        for (var i = 0; i < 3; i++)
            host.RunFrame();
        if (Hero == null)
            return new(false, "the room has no hero");
        host.FindObjectsOfType(portals);
        framesThisSwipe = 0;
        // A player swipes once the hero has come to rest, and looks for a cue from the rest; a swipe that follows its
        // cue is given at the cue. A wait counts from the end of the slide before it.
        var atCue = false;
        foreach (var step in route.Steps)
        {
            if ((step.Swipe != null || step.Cue != null) && !atCue && !Settle())
                return Refused();
            atCue = false;
            if (Won || Dead)
                break;
            if (step.Cue is RouteCue cue)
            {
                if (!cues.Watch(host, level, cue))
                    return new(false, $"line {cue.Line}: the room has no {RouteCue.Name(cue.Thing)} {cue.Number}");
                while (!cues.Check() && !Won && !Dead)
                    if (!Frame())
                        return new(false, $"line {cue.Line}: its cue did not come within {MaxSecondsPerSwipe:0} s");
                atCue = true;
                continue;
            }
            if (step.Swipe is not LevelDirection direction)
            {
                var frames = (int)MathF.Ceiling(step.WaitSeconds / backend.FrameSeconds);
                for (var i = 0; i < frames; i++)
                    if (!Frame())
                        return Refused();
                continue;
            }
            framesThisSwipe = 0;
            Swipe(direction);
            if (!Settle())
                return Refused();
        }
        if (!Settle())
            return Refused();
        if (Dead)
            return new(false, "the hero dies on it");
        if (!Won)
            return new(false, "it ends before the exit");
        var tally = host.FindObjectOfType<SwipeTally>(includeInactive: true);
        return tally is { EveryStar: true } ? new(true, "") : new(false, "it misses a star");
    }

    private static RouteProofResult Refused() =>
        new(false, $"a swipe of it took past {MaxSecondsPerSwipe:0} s of game time");

    /// <summary>Runs one frame of the proof's game; false once this swipe has had its minute.</summary>
    private bool Frame()
    {
        if (++framesThisSwipe > frameLimit)
            return false;
        host.RunFrame();
        return true;
    }

    /// <summary>Runs frames until the hero has stood still for two frames with no portal about to move it, or the room is over.</summary>
    private bool Settle()
    {
        for (var still = 0; still < 2;)
        {
            if (Won || Dead)
                return true;
            var hero = Hero!;
            var resting = hero.rb2d!.Velocity == Vector2.Zero && !hero.isMoving && !TeleportComing() && !hero.Slide.HasRequest;
            still = resting ? still + 1 : 0;
            if (!Frame())
                return false;
        }
        return true;
    }

    private bool TeleportComing()
    {
        foreach (var p in portals)
            if (p.Pending > 0)
                return true;
        return false;
    }

    /// <summary>A drag from the screen's centre, as a player's mouse gives it; screen y grows downward.</summary>
    private void Swipe(LevelDirection direction)
    {
        var (dx, dy) = direction.Step();
        (dx, dy) = (dx * SwipePixels, dy * SwipePixels);
        var from = new Vector2(Screen.Width / 2, Screen.Height / 2);
        backend.Enqueue(i =>
        {
            i.PointerPosition = from;
            i.SetMouseButton(true);
        });
        for (var f = 1; f <= DragFrames; f++)
        {
            var p = from + new Vector2(dx, dy) * f / DragFrames;
            backend.Enqueue(i => i.PointerPosition = p);
        }
        backend.Enqueue(i => i.SetMouseButton(false));
        for (var f = 0; f < DragFrames + 2; f++)
            host.RunFrame();
    }
}
