using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Keeps the panels' own labels up to date: hearts left on the retry panel, gold found on the win panel.</summary>
public class LevelLabels : GameBehaviour
{
    public LevelSceneContext? Context;

    private CoinManager? coins;

    protected override void OnStart() => coins = FindObjectOfType<CoinManager>();

    protected override void OnFrame()
    {
        if (Context == null)
            return;
        Context.RetryHeartsLabel?.SetNumber(Math.Max(0, State.hearts), "x ");
        if (coins != null)
            Context.WinGoldLabel?.SetNumber(GoldDisplay.Found(State.coin, coins.coinsCollectedOnThisLevel), "+");
    }
}
