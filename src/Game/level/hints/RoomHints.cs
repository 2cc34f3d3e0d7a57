using Slipvault.Engine;

namespace Slipvault.Game.Level.Hints;

/// <summary>What a press of the hint button came to.</summary>
internal enum HintAnswer
{
    /// <summary>The arrow shows the next swipe (after the wait sign, where it is not safe yet); the price was paid.</summary>
    Shown,

    /// <summary>The arrow already shows the swipe from here: nothing is charged again.</summary>
    AlreadyShown,

    /// <summary>The hero is sliding, dead, or the room is over or paused.</summary>
    NotNow,

    /// <summary>The purse holds less than the price.</summary>
    TooPoor,

    /// <summary>No way to the exit is left from here.</summary>
    NoWay,
}

/// <summary>
/// The room's hint: the button "Hint", the key H or the gamepad's select button works out the next swipe once
/// per press (never per frame), takes its price in gold and shows the arrow on the hero. Where that swipe is not
/// safe yet (the route waits first, or a step spike it crosses is still up or coming up) the hero shows the wait
/// sign until it is, then the arrow.
/// </summary>
internal class RoomHints : GameBehaviour
{
    public LevelData? level;
    public PlayerSwipeController? hero;
    public SwipeTally? tally;
    public HintArrow? arrow;
    public Canvas? pauseMenu;
    public int price = EconomySettings.HintGold;

    private readonly List<Star> stars = new();
    private readonly StepSpikeWatch spikes = new();
    private readonly CueWatch cue = new();
    private readonly List<LevelCell> upNow = new();

    public HintAnswer? LastAnswer { get; private set; }

    protected override void OnStart()
    {
        Host.FindObjectsOfType(stars, includeInactive: true);
        pauseMenu ??= FindWithTag(Tags.PauseMenu)?.GetComponent<Canvas>();
    }

    protected override void OnFrame()
    {
        // A fallen hero points nowhere: the arrow goes with the death.
        if (arrow != null && arrow.Showing && hero != null && hero.playerDead)
            arrow.Hide();
        if (GameServices.Controls.Pressed(Input, GameAction.Hint))
            Press();
    }

    public HintAnswer Press()
    {
        LastAnswer = Answer();
        return LastAnswer.Value;
    }

    private HintAnswer Answer()
    {
        if (level == null || hero == null || tally == null || arrow == null)
            return HintAnswer.NotNow;
        if (tally.Finished || hero.playerDead || !hero.GameObject.ActiveInHierarchy || (pauseMenu != null && pauseMenu.Enabled))
            return HintAnswer.NotNow;
        if (hero.rb2d != null && hero.rb2d.Velocity != System.Numerics.Vector2.Zero)
            return HintAnswer.NotNow;
        if (arrow.Showing)
            return HintAnswer.AlreadyShown;
        if (State.coin < price)
            return HintAnswer.TooPoor;
        var at = HeroCell();
        var taken = StarsTaken();
        // Beside a spiked wall the hero cannot wait for a spike that is up: the way must go round it.
        if (LevelSolver.BesideSpikedWall(level, at))
            spikes.NotDown(Host, level, upNow);
        else
            upNow.Clear();
        if (HintFinder.Next(level, tally, at, taken, upNow) is not HintStep next)
            return HintAnswer.NoWay;
        State.coin -= price;
        tally.HintBought();
        if (next.FromRoute)
        {
            // The route's waits are timed against the moving hazards from the moment the hero stopped; its cue
            // is watched from then on, as a person would, so a cue that came before the press is waited for again.
            spikes.Clear();
            var lead = next.RouteLead;
            var watching = lead.Cue is RouteCue c && cue.Watch(Host, level, c);
            arrow.Show(next.Direction, Math.Max(0f, lead.Wait - tally.StillSeconds), null, watching ? cue : null, lead.AfterCue);
        }
        else
        {
            spikes.WatchSwipes(Host, level, at, taken, next.Ahead);
            arrow.Show(next.Direction, 0f, spikes.Count > 0 ? spikes : null);
        }
        return HintAnswer.Shown;
    }

    private LevelCell HeroCell()
    {
        var p = hero!.Transform.Position;
        return new LevelCell((int)MathF.Round(p.X), level!.Height - 1 - (int)MathF.Round(p.Y));
    }

    private int StarsTaken()
    {
        int mask = 0;
        foreach (var s in stars)
            if (s.isCollected && s.starNum is >= 0 and < 31)
                mask |= 1 << s.starNum;
        return mask;
    }
}
