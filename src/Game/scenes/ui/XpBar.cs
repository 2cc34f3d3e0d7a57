using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// The experience bar of the home page and the win panel: the experience system's slider stays hidden
/// and the art's framed bar shows its value, with the experience within the level written below.
/// </summary>
internal static class XpBar
{
    /// <summary>
    /// Builds the bar; <paramref name="rewardIcon"/> is where the level's reward icon sits: the skill gem, or the
    /// sparkling gift at levels 5, 10, 15, 20 and 25, as the experience system shows them.
    /// </summary>
    public static XPSystem Build(GameObject xpObject, UiRect bar, Label playerLevel, UiRect amount, float amountSize, UiRect rewardIcon)
    {
        var slider = xpObject.AddChild("XpSlider").AddComponent<Slider>();
        slider.Rect = bar;
        slider.Interactable = false;
        slider.RaycastTarget = false;
        slider.Enabled = false;
        var fill = UiKit.Bar(xpObject, "XpBar", bar, "bar_fill_green");
        var text = UiKit.Label(xpObject, "XpAmount", amount, "", amountSize, UiKit.Ink);
        var system = xpObject.AddComponent<XPSystem>();
        system.currentLevel = playerLevel;
        system.xpSlider = slider;
        system.rewardIcon = [UiKit.Icon(xpObject, "reward_icon", rewardIcon), UiKit.Icon(xpObject, "reward_icon_special", rewardIcon)];
        var view = xpObject.AddComponent<XpBarView>();
        view.xp = system;
        view.fill = fill;
        view.text = text;
        return system;
    }
}
