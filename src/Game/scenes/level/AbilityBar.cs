using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Level;

/// <summary>
/// The ability bar in the room's bottom bar: a button for each ability with its stock and its key, and
/// above each timed one the icon and shrinking timer shown while it is in effect.
/// </summary>
internal static class AbilityBar
{
    /// <summary>How long shoes, shield and clover last, in seconds of game time.</summary>
    public const float ShoesTime = 10f;
    public const float ShieldTime = 10f;
    public const float CloverTime = 10f;

    public const float ButtonSize = 76;
    public const float Gap = 8;
    public const float Right = 16;

    /// <summary>The names the buttons answer to, in the order of their first keys 1 to 4.</summary>
    public static readonly string[] Names = ["Shoes", "Shield", "Clover", "Hammer"];

    private static readonly string[] Icons = ["icon_shoes", "icon_shield", "icon_clover", "icon_hammer"];
    private static readonly string[] Fills = ["bar_fill_gold", "bar_fill_blue", "bar_fill_green"];

    /// <summary>Where the first button starts, left to right.</summary>
    public static float Left => Screen.Width - Right - 4 * ButtonSize - 3 * Gap;

    public static AbilitiesManager Build(GameObject hud)
    {
        float top = Screen.Height - LevelHud.BottomBar;
        var bar = hud.AddChild("AbilityBar");
        var manager = bar.AddComponent<AbilitiesManager>();
        manager.shoesStartTime = ShoesTime;
        manager.shieldStartTime = ShieldTime;
        manager.cloverStartTime = CloverTime;

        var buttons = new Button[4];
        var stocks = new Label[4];
        Action[] actions = [manager.ActivateShoe, manager.ActivateShield, manager.ActivateClover, manager.ActivateHammer];
        for (int i = 0; i < 4; i++)
        {
            var rect = new UiRect(Left + i * (ButtonSize + Gap), top + 40, ButtonSize, ButtonSize);
            (buttons[i], stocks[i]) = AbilityButton(bar, i, rect, actions[i]);
        }
        manager.shoeButton = buttons[0];
        manager.shieldButton = buttons[1];
        manager.cloverButton = buttons[2];
        manager.hammerButton = buttons[3];
        manager.totalShoesText = stocks[0];
        manager.totalShieldsText = stocks[1];
        manager.totalCloverText = stocks[2];
        manager.totalHammerText = stocks[3];

        (manager.shoeActiveIcon, manager.timerShoe) = ActiveIcon(bar, 0, top);
        (manager.shieldActiveIcon, manager.timerShield) = ActiveIcon(bar, 1, top);
        (manager.cloverActiveIcon, manager.timerClover) = ActiveIcon(bar, 2, top);
        bar.AddComponent<AbilityHotkeys>().manager = manager;
        return manager;
    }

    private static (Button, Label) AbilityButton(GameObject bar, int index, UiRect rect, Action onClick)
    {
        string name = Names[index];
        var button = UiKit.IconButton(bar, name + "Button", rect, Icons[index], name, onClick, "round_grey");
        var o = button.GameObject;
        KeyChip.Build(o, AbilityHotkeys.Actions[index]);

        var badge = o.AddChild("Stock");
        var back = badge.AddComponent<Image>();
        back.Rect = new UiRect(ButtonSize - 34, ButtonSize - 26, 32, 24);
        back.Color = new Rgba(14, 10, 22, 220);
        back.RaycastTarget = false;
        var stock = UiKit.Label(badge, "Count", new UiRect(0, -2, 32, 24), "0", UiKit.SmallestText, UiKit.Ink);

        var none = o.AddChild("NoneLeft");
        var noneBack = none.AddComponent<Image>();
        noneBack.Rect = new UiRect(4, ButtonSize - 24, ButtonSize - 8, 22);
        noneBack.Color = new Rgba(14, 10, 22, 230);
        noneBack.RaycastTarget = false;
        UiKit.Label(none, "Text", new UiRect(0, -2, ButtonSize - 8, 22), AbilityButtonLook.NoneLeftText, UiKit.SmallestText, UiKit.Ink);

        var look = o.AddComponent<AbilityButtonLook>();
        look.button = button;
        look.stockTag = badge;
        look.noneLeft = none;
        return (button, stock);
    }

    /// <summary>The icon over a timed ability's button, with its timer bar; hidden until the ability is in effect.</summary>
    private static (GameObject, Image) ActiveIcon(GameObject bar, int index, float top)
    {
        var o = bar.AddChild(Names[index] + "Active");
        float left = Left + index * (ButtonSize + Gap);
        UiKit.Icon(o, Icons[index], new UiRect(left - 2, top + 8, 28, 28));
        var timer = UiKit.Bar(o, "Timer", new UiRect(left + 28, top + 12, ButtonSize - 26, 20), Fills[index]);
        o.SetActive(false);
        return (o, timer);
    }
}
