using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>Shows the button to gain lives below 8 lives and the lives-full button from 8 on.</summary>
internal class LevelSelectCheckLives : Behaviour
{
    /// <summary>Lives from which the screen counts them as full, whatever the service's own maximum.</summary>
    public const int FullLives = 8;

    public ILivesService? livesService;
    public GameObject? gainLivesButton;
    public GameObject? fullLivesButton;

    protected override void OnStart() => livesService ??= LivesServiceLookup.Find(Host);

    protected override void OnFrame()
    {
        if (livesService == null)
            return;
        bool full = livesService.Lives >= FullLives;
        gainLivesButton?.SetActive(!full);
        fullLivesButton?.SetActive(full);
    }
}
