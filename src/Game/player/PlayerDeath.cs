using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The hero's deaths and what follows them: hearts, blood, the retry and game-over canvases.</summary>
public partial class PlayerSwipeController
{
    /// <summary>The hazard death; only the first call kills, every call saves.</summary>
    public void TrapDie()
    {
        if (!playerDead)
        {
            if (rb2d != null)
                rb2d.Velocity = Vector2.Zero;
            isDraging = false;
            isMoving = false;
            // A hero that dies mid-slide slides on, but its steps end with it.
            audioPlayer?.Stop();
            pSystem?.Play();
            AudioManager.instance?.PlaySFX(DeathSound);
            LoseHeart();
            Ad.adCount += 1;
            if (GameControl.hearts > 0)
                StartSequence(ShowRetryCanvas(WaitShowRetryPanel));
            AbilitiesManager.cloverActive = false;
            AbilitiesManager.shieldActive = false;
            AbilitiesManager.shoesActive = false;
            playerDead = true;
        }
        gameControl?.Save();
    }

    /// <summary>A death called from the scene; it only takes a hero that stands still.</summary>
    public void Die()
    {
        if (isMoving || (rb2d != null && rb2d.Velocity.Length() != 0))
            return;
        LoseHeart();
        isDraging = false;
        isMoving = false;
        pSystem?.Play();
        if (GameControl.hearts > 0)
            StartSequence(ShowRetryCanvas(WaitShowRetryPanel));
        if (GameControl.hearts <= 0)
        {
            gameOverAnim?.SetTrigger("PlayFadeOut");
            StartSequence(ShowGameOverCanvas(WaitShowRetryPanel));
        }
    }

    // A hero that starts with no heart left (never through the level select) must not take the count below 0.
    private static void LoseHeart() => GameControl.hearts = Math.Max(0, GameControl.hearts - 1);

    public IEnumerator<Wait> ShowRetryCanvas(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (retryCanvas != null)
            retryCanvas.Enabled = true;
    }

    /// <summary>Waits, then enables the game-over canvas. The watch starts one every frame while no heart is left, so they are pooled.</summary>
    public IEnumerator<Wait> ShowGameOverCanvas(float waitTime)
    {
        var wait = gameOverWaits.Count > 0 ? gameOverWaits.Pop() : new GameOverWait(this);
        wait.Begin(waitTime);
        return wait;
    }

    /// <summary>Reloads this level at once.</summary>
    public void Retry()
    {
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
        Time.TimeScale = 1;
        rb2d = GetComponent<Body>();
    }

    public void SkipTutorial() => skippedTutorial = 1;

    private readonly Stack<GameOverWait> gameOverWaits = new();
    private GameOverWait? lastWatch;
    private double lastWatchAt;
    private float lastWatchFor;

    /// <summary>
    /// The game-over watch of each frame. While game time stands still (paused) a new wait would end in the
    /// same frame as the one started before, so that one stands for it instead of piling up every frame.
    /// </summary>
    private void WatchGameOver()
    {
        double now = Time.ScaledTime;
        if (lastWatch != null && lastWatch.Waiting && lastWatchAt == now && lastWatchFor == WaitShowRetryPanel)
            return;
        var wait = (GameOverWait)ShowGameOverCanvas(WaitShowRetryPanel);
        StartSequence(wait);
        lastWatch = wait;
        lastWatchAt = now;
        lastWatchFor = WaitShowRetryPanel;
    }

    /// <summary>The game-over canvas sequence: one wait, then the canvas; back to the pool when it has run.</summary>
    private sealed class GameOverWait : IEnumerator<Wait>
    {
        private readonly PlayerSwipeController owner;
        private float waitTime;
        private int step;

        public GameOverWait(PlayerSwipeController owner) => this.owner = owner;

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
                if (owner.gameOver != null)
                    owner.gameOver.Enabled = true;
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
