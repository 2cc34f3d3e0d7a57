namespace Slipvault.Game.Ads;

/// <summary>The level's retry for an advert: the level again with full hearts; every third advert locks the button.</summary>
public class RewardedAds : RewardedPlacement
{
    public Cooldown? chest;
    public LevelManager? levelManager;

    protected override string AdUnitId => AdUnitIds.RetryInLevel;

    protected override void OnStart()
    {
        levelManager ??= GetComponent<LevelManager>();
        chest ??= GameObject.GetComponentInChildren<Cooldown>();
    }

    protected override void Reward()
    {
        levelManager?.RetryForAd();
        State.Ads.cooldownAdCount += 1;
        if (State.Ads.cooldownAdCount > 2)
        {
            State.Ads.cooldownAdCount = 0;
            chest?.ChestClick();
        }
    }
}
