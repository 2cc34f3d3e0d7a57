using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// The skeleton's advert corner of its skin-shop entry: the "Watch advert" button with its lock and the
/// "N / 20" count beneath it; a compact corner shows the count above a button that wears only the advert symbol
/// (or the lock's countdown). The entry gives its select button, its other unlock button and the shop's unlock.
/// </summary>
internal static class SkeletonAdvertEntry
{
    public const float CountHeight = 30;

    public static RewardedAdSkeleton Build(GameObject entry, UiRect rect, GameObject? selectButton, GameObject? unlockButton, Action<int>? unlockCharacter, bool compact = false)
    {
        var holder = entry.AddChild("SkeletonAdvert");
        var placement = holder.AddComponent<RewardedAdSkeleton>();
        float countHeight = compact ? 24 : CountHeight;
        float buttonY = compact ? rect.Y + countHeight : rect.Y;
        float countY = compact ? rect.Y : rect.Y + rect.H - countHeight;
        var button = AdvertButton.Build<AdCooldown>(holder, "SkeletonAdvertButton", rect with { Y = buttonY, H = rect.H - countHeight }, placement, AdvertLocks.SkeletonMs);
        if (compact)
        {
            button.AccessibleName = RewardedPlacement.WatchLabel;
            button.GameObject.FindChild("Label")!.GetComponent<Label>()!.Text = "";
        }
        placement.cooldown = button.GameObject.GetComponent<AdCooldown>();
        placement.adButton = button.GameObject;
        placement.selectButton = selectButton;
        placement.unlockButton = unlockButton;
        placement.unlockCharacter = unlockCharacter;
        placement.adCountText = UiKit.Label(holder, "Count", new UiRect(rect.X, countY, rect.W, countHeight), "", compact ? 20 : 22, compact ? UiKit.Gold : UiKit.Ink);
        return placement;
    }
}
