using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The skeleton's advert corner of its skin-shop entry: the "Watch advert" button with its lock and the
/// "N / 20" count beneath it. The entry gives its select button, its other unlock button and the shop's unlock.
/// </summary>
public static class SkeletonAdvertEntry
{
    public const float CountHeight = 30;

    public static RewardedAdSkeleton Build(GameObject entry, UiRect rect, GameObject? selectButton, GameObject? unlockButton, Action<int>? unlockCharacter)
    {
        var holder = entry.AddChild("SkeletonAdvert");
        var placement = holder.AddComponent<RewardedAdSkeleton>();
        var button = AdvertButton.Build<AdCooldown>(holder, "SkeletonAdvertButton", rect with { H = rect.H - CountHeight }, placement, AdvertLocks.SkeletonMs);
        placement.cooldown = button.GameObject.GetComponent<AdCooldown>();
        placement.adButton = button.GameObject;
        placement.selectButton = selectButton;
        placement.unlockButton = unlockButton;
        placement.unlockCharacter = unlockCharacter;
        placement.adCountText = UiKit.Label(holder, "Count", new UiRect(rect.X, rect.Y + rect.H - CountHeight, rect.W, CountHeight), "", 22, UiKit.Ink);
        return placement;
    }
}
