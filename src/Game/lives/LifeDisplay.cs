using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>Shows the lives count of the lives service in the label on its own object.</summary>
internal class LifeDisplay : Behaviour
{
    /// <summary>Set by the scene; found by tag when the scene leaves it empty.</summary>
    public ILivesService? livesService;

    public Label? livesText;

    protected override void OnStart()
    {
        livesText ??= GetComponent<Label>();
        livesService ??= LivesServiceLookup.Find(Host);
    }

    protected override void OnFrame()
    {
        // The service caches its text, so this assigns the same string until the count changes.
        if (livesText != null && livesService != null)
            livesText.Text = livesService.LivesText;
    }
}
