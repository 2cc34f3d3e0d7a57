using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// What every rewarded advert placement does: it makes and loads its advert when created, shows it from its watch
/// button with game time at 0, and grants its own reward once per showing, only when the ads service says the
/// reward was earned (an advert closed before its countdown ends earns nothing). Once a showing ends, closed or
/// failed, a fresh advert loads, so the button is never left holding a spent one; a load that failed is tried
/// again at the next press. Handlers end with the scene.
/// </summary>
public abstract class RewardedPlacement : GameBehaviour
{
    public const string WatchLabel = "Watch advert";

    private IAdvert? rewardedAd;
    public IAdsService? ads;

    private bool granted;
    private bool loadFailed;

    /// <summary>The placement's ad unit.</summary>
    protected abstract string AdUnitId { get; }

    /// <summary>The placement's reward, granted once per showing.</summary>
    protected abstract void Reward();

    /// <summary>Runs once the advert was asked to show (before game time stops).</summary>
    protected virtual void Shown()
    {
    }

    /// <summary>False while the reward would give nothing, so no advert is shown for it.</summary>
    protected virtual bool RewardWanted => true;

    /// <summary>True while the placement's advert can be shown now.</summary>
    public bool AdReady => rewardedAd != null && rewardedAd.IsLoaded();

    protected override void OnCreate() => MakeAdvert();

    /// <summary>Creates, subscribes and loads a fresh advert; the one before it is dropped.</summary>
    protected void MakeAdvert()
    {
        ads ??= AdsServiceLookup.Find(Host);
        rewardedAd?.Destroy();
        rewardedAd = null;
        granted = false;
        loadFailed = false;
        if (ads == null)
            return;
        var ad = ads.Create(AdKind.Rewarded, AdUnitId, GameObject);
        ad.Loaded += HandleRewardedAdLoaded;
        ad.FailedToLoad += HandleRewardedAdFailedToLoad;
        ad.Opening += HandleRewardedAdOpening;
        ad.FailedToShow += HandleRewardedAdFailedToShow;
        ad.Closed += HandleRewardedAdClosed;
        ad.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd = ad;
        ad.Load(ads.BuildRequest());
    }

    /// <summary>The watch button: shows the advert if it is loaded; after a failed load it starts a new one.</summary>
    public void UserChoseToWatchAd()
    {
        if (loadFailed)
        {
            MakeAdvert();
            return;
        }
        if (rewardedAd == null || !rewardedAd.IsLoaded() || !RewardWanted)
            return;
        rewardedAd.Show();
        Shown();
        AdTime.Stop(Host, rewardedAd);
    }

    protected override void OnDestroy()
    {
        AdTime.Release(Host, rewardedAd);
        rewardedAd?.Destroy();
    }

    private void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    private void HandleRewardedAdFailedToLoad(string message)
    {
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);
        AdTime.Release(Host, rewardedAd);
        // Not loaded again at once: with no advert to be had that would go round for ever.
        loadFailed = true;
    }

    private void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    private void HandleRewardedAdFailedToShow(string message)
    {
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
        AdTime.Release(Host, rewardedAd);
        Renew();
    }

    private void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        AdTime.Release(Host, rewardedAd);
        Renew();
    }

    // A spent advert shows nothing more: the next press needs a fresh one.
    private void Renew()
    {
        if (rewardedAd != null && !rewardedAd.IsLoaded())
            MakeAdvert();
    }

    private void HandleUserEarnedReward(AdReward reward)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        AdTime.Release(Host, rewardedAd);
        if (granted)
            return;
        granted = true;
        // A reward may change both stores (hearts and an advert lock, a life and its lock): it is stored whole.
        using var payment = Payment.Begin(Host);
        Reward();
    }
}
