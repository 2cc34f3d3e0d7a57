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
            pSystem?.Play();
            AudioManager.instance?.PlaySFX(1);
            GameControl.hearts -= 1;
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
        GameControl.hearts -= 1;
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

    public IEnumerator<Wait> ShowRetryCanvas(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (retryCanvas != null)
            retryCanvas.Enabled = true;
    }

    public IEnumerator<Wait> ShowGameOverCanvas(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (gameOver != null)
            gameOver.Enabled = true;
    }

    /// <summary>Reloads this level at once.</summary>
    public void Retry()
    {
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
        Time.TimeScale = 1;
        rb2d = GetComponent<Body>();
    }

    public void SkipTutorial() => skippedTutorial = 1;
}
