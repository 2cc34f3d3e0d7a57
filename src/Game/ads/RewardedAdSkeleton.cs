using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// The skeleton's advert button in the skin shop: each rewarded advert is one step of twenty toward the skeleton,
/// stored at once; every third locks the button for a while; a new advert loads after each showing.
/// </summary>
internal class RewardedAdSkeleton : RewardedPlacement
{
    public AdCooldown? cooldown;

    /// <summary>Marks a character owned (the skin shop's unlock); left empty, the ownership is stored here.</summary>
    public Action<int>? unlockCharacter;

    public GameObject? adButton;
    public GameObject? selectButton;

    /// <summary>The entry's second unlock button, hidden together with <see cref="adButton"/>.</summary>
    public GameObject? unlockButton;

    public Label? adCountText;
    public int totalAdCount;

    private int shownCount = int.MinValue;

    protected override string AdUnitId => AdUnitIds.Skeleton;

    protected override void OnCreate()
    {
        cooldown ??= GetComponent<AdCooldown>();
        totalAdCount = SkeletonAdProgress.Read(Prefs);
        if (SkeletonAdProgress.Reached(totalAdCount))
            Unlock();
        MakeAdvert();
    }

    /// <summary>Re-creates the advert for the next showing.</summary>
    public void LoadAd() => MakeAdvert();

    /// <summary>Unlocks the skeleton at once, leaving the counts alone.</summary>
    public void BuySkeletoboi() => Unlock();

    // The label follows the count on every frame, game time running or not; its text is built when the count changes.
    protected override void OnFrame() => ShowCount();

    private void ShowCount()
    {
        if (adCountText == null || shownCount == totalAdCount)
            return;
        shownCount = totalAdCount;
        adCountText.Text = totalAdCount.ToString(CultureInfo.InvariantCulture) + " / " + SkeletonAdProgress.Target.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Reward()
    {
        totalAdCount = SkeletonAdProgress.Step(Prefs);
        State.Ads.currentAdCount += 1;
        LoadAd();
        if (State.Ads.currentAdCount > 2)
        {
            cooldown?.ChestClick();
            State.Ads.currentAdCount = 0;
        }
        if (SkeletonAdProgress.Reached(totalAdCount))
            Unlock();
    }

    private void Unlock()
    {
        // The entry may go with it: its count is written first.
        ShowCount();
        if (unlockCharacter != null)
        {
            unlockCharacter(SkeletonAdProgress.CharacterIndex);
        }
        else
        {
            Prefs.SetInt(PrefKeys.PurchasedCharacter(SkeletonAdProgress.CharacterIndex), 1);
            Prefs.Flush();
        }
        selectButton?.SetActive(true);
        unlockButton?.SetActive(false);
        adButton?.SetActive(false);
    }
}
