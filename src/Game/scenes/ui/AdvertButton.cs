using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// A "Watch advert" button with the advert symbol, and a line along its foot for the lock's countdown. The lock
/// sits on the button, and the placement is told the button's lock.
/// </summary>
internal static class AdvertButton
{
    public static Button Build<TLock>(GameObject parent, string name, UiRect rect, RewardedPlacement placement, float msToWait, string colour = "blue", float fontSize = 28)
        where TLock : AdvertLock, new()
    {
        var button = UiKit.Button(parent, name, rect, RewardedPlacement.WatchLabel, placement.UserChoseToWatchAd, colour, "icon_video", fontSize);
        var label = button.GameObject.FindChild("Label")!.GetComponent<Label>()!;
        label.Rect = label.Rect with { H = rect.H - 24 };
        var timer = UiKit.Label(button.GameObject, "Timer", new UiRect(label.Rect.X, rect.H - 43, label.Rect.W, 22), "", UiKit.SmallestText, UiKit.TextOn(colour));
        var gate = button.GameObject.AddComponent<TLock>();
        gate.msToWait = msToWait;
        gate.chestButton = button;
        gate.chestTimer = timer;
        gate.adIcon = button.GameObject.FindChild("icon_video");
        return button;
    }
}
