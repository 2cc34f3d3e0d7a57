namespace Slipvault.Game.Ads;

/// <summary>
/// The level select's hearts for an advert, on its out-of-hearts canvas: the advert counts when it is shown (shared
/// with the level's retry), and its reward refills the hearts while that canvas still shows.
/// </summary>
internal class WatchAdRetry : RewardedPlacement
{
    public Cooldown? chest;
    public LevelManager? levelManager;

    protected override string AdUnitId => AdUnitIds.HeartsOnLevelSelect;

    protected override void OnStart()
    {
        levelManager ??= FindObjectOfType<LevelManager>();
        chest ??= GameObject.GetComponentInChildren<Cooldown>();
    }

    protected override void Shown()
    {
        State.Ads.cooldownAdCount += 1;
        if (State.Ads.cooldownAdCount > 2)
        {
            State.Ads.cooldownAdCount = 0;
            chest?.ChestClick();
        }
    }

    protected override void Reward() => levelManager?.BuyHeartForAdLevelSelect();
}
