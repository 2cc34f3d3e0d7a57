using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// The gold label during play: banked gold plus the gold picked up in this level. Once the hero has died that
/// gold is lost, so the label shows the banked gold alone, as the panels after the death do.
/// </summary>
internal class CoinText : GameBehaviour
{
    public Label? text;
    public CoinManager? coinManager;
    public PlayerSwipeController? hero;

    protected override void OnStart()
    {
        text ??= GetComponent<Label>();
        coinManager = FindWithTag(CoinManager.CoinManagerTag)?.GetComponent<CoinManager>();
        hero ??= FindObjectOfType<PlayerSwipeController>();
    }

    protected override void OnFrame()
    {
        float levelGold = coinManager != null && hero is not { playerDead: true } ? coinManager.coinsCollectedOnThisLevel : 0f;
        text?.SetNumber(GoldDisplay.Purse(State.coin + levelGold));
    }
}
