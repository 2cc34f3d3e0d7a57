using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>What the rate button wears while its lock runs: a lock in place of its star and the countdown along its foot.</summary>
internal static class RateLockLook
{
    public static void Dress(RateButtonLock gate)
    {
        var button = gate.button!;
        var o = button.GameObject;
        var rect = button.Rect;
        var star = o.FindChild("star_full");
        gate.readyIcon = star;
        gate.caption = o.FindChild("Label")?.GetComponent<Label>();
        var iconRect = star?.GetComponent<Image>()?.Rect ?? new UiRect(16, 12, 48, 48);
        gate.lockIcon = UiKit.Icon(o, "lock", iconRect).GameObject;
        float left = rect.H * 0.7f;
        gate.timer = UiKit.Label(o, "Timer", new UiRect(left, rect.H - 43, rect.W - left, 22), "", UiKit.SmallestText, UiKit.TextOn("blue"));
        // The lock says it is locked; the face keeps its colour so the countdown reads as well as the name.
        button.DisabledTint = Rgba.White;
    }
}
