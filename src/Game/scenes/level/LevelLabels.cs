using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>Keeps the panels' own labels up to date: hearts left on the retry panel, gold the room pays on the win panel.</summary>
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
        // The gold the room pays: a made room that pays nothing shows none, whatever coins were picked up.
        if (coins != null)
            Context.WinGoldLabel?.SetNumber(GoldDisplay.Found(State.coin, Context.Exit?.LevelGold ?? coins.coinsCollectedOnThisLevel), "+");
    }
}
