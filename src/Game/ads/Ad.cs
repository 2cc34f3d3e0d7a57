using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// The interstitial: after every seventh counted event (a level completion or a trap death) it is shown, with
/// game time at 0 until it closes. One interstitial per scene, loaded when the scene is created.
/// </summary>
internal class Ad : GameBehaviour
{
    public const int ShowAt = 7;
    public const string NoAdsLine = "No Ads Active!";

    private IAdvert? interstatial;
    public IAdsService? ads;

    // The log hears the counter and the no-ads line when they change, not every frame.
    private int loggedCount = int.MinValue;
    private bool loggedNoAds;

    protected override void OnCreate() => RequestInterstatial();

    public void RequestInterstatial()
    {
        ads ??= AdsServiceLookup.Find(Host);
        if (ads == null)
            return;
        interstatial = ads.Create(AdKind.Interstitial, AdUnitIds.Interstitial, GameObject);
        interstatial.Loaded += HandleOnAdLoaded;
        interstatial.FailedToLoad += HandleOnAdFailedToLoad;
        interstatial.Opening += HandleOnAdOpened;
        interstatial.Closed += HandleOnAdClosed;
        interstatial.LeavingApplication += HandleOnAdLeavingApplication;
        // A show that fails would otherwise leave game time at 0.
        interstatial.FailedToShow += HandleOnAdFailedToShow;
        interstatial.Load(ads.BuildRequest());
    }

    protected override void OnFrame()
    {
        if (State.noAds)
        {
            if (!loggedNoAds)
                Log.Info(NoAdsLine);
            loggedNoAds = true;
            return;
        }
        loggedNoAds = false;
        if (State.Ads.adCount != loggedCount)
        {
            loggedCount = State.Ads.adCount;
            Log.Info(State.Ads.adCount.ToString(CultureInfo.InvariantCulture));
        }
        if (State.Ads.adCount >= ShowAt)
        {
            RunAd();
            State.Ads.adCount = 0;
        }
    }

    public void RunAd()
    {
        if (interstatial == null || !interstatial.IsLoaded())
            return;
        interstatial.Show();
        AdTime.Stop(Host, interstatial);
    }

    protected override void OnDestroy()
    {
        AdTime.Release(Host, interstatial);
        interstatial?.Destroy();
    }

    private void HandleOnAdLoaded() => Log.Info("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(string message)
    {
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        AdTime.Release(Host, interstatial);
    }

    private void HandleOnAdOpened() => Log.Info("HandleAdOpened event received");

    private void HandleOnAdFailedToShow(string message)
    {
        Log.Info("HandleAdFailedToShow event received with message: " + message);
        AdTime.Release(Host, interstatial);
    }

    private void HandleOnAdClosed()
    {
        Log.Info("HandleAdClosed event received");
        AdTime.Release(Host, interstatial);
    }

    private void HandleOnAdLeavingApplication()
    {
        Log.Info("HandleAdLeavingApplication event received");
        AdTime.Release(Host, interstatial);
    }
}
