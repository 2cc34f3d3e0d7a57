using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>The hero's deaths and what follows them: hearts, blood, the retry and game-over canvases.</summary>
public sealed class HeroDeath
{
    private readonly PlayerSwipeController hero;
    private readonly Stack<GameOverWait> gameOverWaits = new();
    private GameOverWait? lastWatch;
    private double lastWatchAt;
    private float lastWatchFor;

    public HeroDeath(PlayerSwipeController hero) => this.hero = hero;

    /// <summary>Set by the hazard death: the hero takes no more input and its look stays as it fell.</summary>
    public bool Dead { get; private set; }

    /// <summary>The hazard death; only the first call kills, every call saves.</summary>
    public void TrapDie()
    {
        if (!Dead)
        {
            // The slide is only halted: what it was asked stays asked, so it carries the body on to its wall.
            hero.Slide.Halt(hero.rb2d);
            hero.Swipes.Drop();
            // A hero that dies mid-slide slides on, but its steps end with it.
            hero.audioPlayer?.Stop();
            hero.pSystem?.Play();
            hero.State.Kept.audio?.PlaySFX(PlayerSwipeController.DeathSound);
            LoseHeart();
            hero.State.Ads.adCount += 1;
            if (hero.State.hearts > 0 || !hero.costsHearts)
                hero.StartSequence(ShowRetryCanvas(hero.WaitShowRetryPanel));
            hero.State.Abilities.cloverActive = false;
            hero.State.Abilities.shieldActive = false;
            hero.State.Abilities.shoesActive = false;
            Dead = true;
        }
        hero.gameControl?.AskSave();
    }

    /// <summary>A death called from the scene; it only takes a hero that stands still.</summary>
    public void Die()
    {
        if (hero.Slide.IsMoving || (hero.rb2d != null && hero.rb2d.Velocity.Length() != 0))
            return;
        LoseHeart();
        hero.Swipes.Drop();
        hero.Slide.Halt(null);
        hero.pSystem?.Play();
        if (hero.State.hearts > 0 || !hero.costsHearts)
            hero.StartSequence(ShowRetryCanvas(hero.WaitShowRetryPanel));
        else
        {
            hero.gameOverAnim?.SetTrigger("PlayFadeOut");
            hero.StartSequence(ShowGameOverCanvas(hero.WaitShowRetryPanel));
        }
    }

    // A hero that starts with no heart left (never through the level select) must not take the count below 0.
    private void LoseHeart()
    {
        if (hero.costsHearts)
            hero.State.hearts = Math.Max(0, hero.State.hearts - 1);
    }

    public IEnumerator<Wait> ShowRetryCanvas(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (hero.retryCanvas != null)
            hero.retryCanvas.Enabled = true;
    }

    /// <summary>Waits, then enables the game-over canvas. The watch starts one every frame while no heart is left, so they are pooled.</summary>
    public IEnumerator<Wait> ShowGameOverCanvas(float waitTime)
    {
        var wait = gameOverWaits.Count > 0 ? gameOverWaits.Pop() : new GameOverWait(this);
        wait.Begin(waitTime);
        return wait;
    }

    /// <summary>
    /// The game-over watch of each frame. While game time stands still (paused) a new wait would end in the
    /// same frame as the one started before, so that one stands for it instead of piling up every frame.
    /// </summary>
    public void WatchGameOver()
    {
        double now = hero.Time.ScaledTime;
        float waitFor = hero.WaitShowRetryPanel;
        if (lastWatch != null && lastWatch.Waiting && lastWatchAt == now && lastWatchFor == waitFor)
            return;
        var wait = (GameOverWait)ShowGameOverCanvas(waitFor);
        hero.StartSequence(wait);
        lastWatch = wait;
        lastWatchAt = now;
        lastWatchFor = waitFor;
    }

    /// <summary>The game-over canvas sequence: one wait, then the canvas; back to the pool when it has run.</summary>
    private sealed class GameOverWait : IEnumerator<Wait>
    {
        private readonly HeroDeath owner;
        private float waitTime;
        private int step;

        public GameOverWait(HeroDeath owner) => this.owner = owner;

        public Wait Current { get; private set; }

        /// <summary>Started and not yet run out.</summary>
        public bool Waiting => step == 1;

        object System.Collections.IEnumerator.Current => Current;

        public void Begin(float seconds)
        {
            waitTime = seconds;
            step = 0;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                Current = Wait.Seconds(waitTime);
                return true;
            }
            if (step == 1)
            {
                step = 2;
                if (owner.hero.gameOver != null)
                    owner.hero.gameOver.Enabled = true;
                owner.gameOverWaits.Push(this);
            }
            return false;
        }

        public void Reset() => step = 0;

        public void Dispose()
        {
        }
    }
}
