using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>The level select's lives, time to the next life and stars labels.</summary>
internal class LevelSelectUI : GameBehaviour
{
    /// <summary>Set by the scene; otherwise the service on the object tagged "LivesManager".</summary>
    public ILivesService? livesService;

    public Label? remainingLives;
    public Label? remainingTime;
    public Label? totalStars;

    protected override void OnStart() => livesService ??= LivesServiceLookup.Find(Host);

    protected override void OnFrame()
    {
        if (livesService != null)
        {
            if (remainingLives != null)
                remainingLives.Text = livesService.LivesText;
            if (remainingTime != null)
                remainingTime.Text = livesService.RemainingTimeText;
        }
        totalStars?.SetNumber(State.totalStars);
    }
}
