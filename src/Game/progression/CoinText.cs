using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The gold label during play: banked gold plus the gold picked up in this level.</summary>
public class CoinText : Behaviour
{
    public Label? text;
    public CoinManager? coinManager;

    protected override void OnStart()
    {
        text ??= GetComponent<Label>();
        coinManager = FindWithTag(CoinManager.CoinManagerTag)?.GetComponent<CoinManager>();
    }

    protected override void OnFrame()
    {
        float levelGold = coinManager != null ? coinManager.coinsCollectedOnThisLevel : 0f;
        text?.SetNumber(GoldDisplay.Purse(GameControl.coin + levelGold));
    }
}
