/*
 * Builds the gift and box pop-ups, both hidden at first. Each builder makes a canvas, adds its
 * behaviour, lets Screen lay out the shared present, Open and Close parts, and then adds one
 * hidden panel per possible reward. The reward panels keep the order of the GiftReward tables, so
 * an index into the table also finds its panel. BuildGift further connects the gift button and
 * icon of the player canvas, which must already exist to be found.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The gift and box screens of the home scene: pop-ups above the tab bar with the closed present, the reward
/// revealed after the opening and "Close" once a press will close them. The box is a free present
/// that pays what it reveals; the scene shows it through <see cref="GiftScreenBase.Show"/>.
/// </summary>
internal static class GiftScreens
{
    public const int SortOrder = 40;
    public const string OpenLabel = "Open";
    public const string CloseLabel = "Close";
    public const string GiftScreenName = "GiftScreen";
    public const string BoxScreenName = "BoxScreen";
    public const string CountName = "GiftCount";

    private const float PanelW = 440;
    private const float PanelH = 520;

    public static Gift BuildGift(GameHost host)
    {
        var o = UiKit.Canvas(host, GiftScreenName, SortOrder, enabled: false);
        var gift = o.AddComponent<Gift>();
        var panel = Screen(o, gift, "A gift for you!", "icon_gift");
        gift.gifts = new GameObject[GiftReward.Gifts.Length];
        for (int i = 0; i < gift.gifts.Length; i++)
            gift.gifts[i] = Reward(panel, "Reward" + i, GiftReward.Gifts[i]);
        o.AddComponent<CloseGift>().screen = gift;
        // The gift icon of the player canvas (home page), built before this screen.
        var icon = host.FindWithTag(Gift.GiftIconTag);
        var button = host.FindWithTag(Gift.PlayerCanvasGiftTag);
        gift.giftIcon = icon;
        // Each part copes with a missing object: without the button, giftButton stays null and no
        // animator is made, and without the icon the count label is null.
        gift.giftButton = button?.GetComponent<Button>();
        gift.playerCanvasText = CountOf(icon);
        if (button != null)
            gift.playerCanvasGiftAnim = Pulse(button);
        return gift;
    }

    public static Box BuildBox(GameHost host)
    {
        var o = UiKit.Canvas(host, BoxScreenName, SortOrder, enabled: false);
        var box = o.AddComponent<Box>();
        var panel = Screen(o, box, "A free box", "chest_closed");
        box.gifts = new GameObject[GiftReward.Boxes.Length];
        for (int i = 0; i < box.gifts.Length; i++)
            box.gifts[i] = Reward(panel, "Reward" + i, GiftReward.Boxes[i]);
        o.AddComponent<CloseGift>().screen = box;
        return box;
    }

    /// <summary>
    /// Looks only at the icon's direct children and stops at the first with the right name. The
    /// result is null when there is no icon, no such child, or no label on it.
    /// </summary>
    private static Label? CountOf(GameObject? icon)
    {
        if (icon == null)
            return null;
        foreach (var child in icon.Children)
            if (child.Name == CountName)
                return child.GetComponent<Label>();
        return null;
    }

    /// <summary>The gift button's animator: while "isOn" it swells and settles again and again to draw the eye.</summary>
    private static Animator Pulse(GameObject button)
    {
        var anim = button.AddComponent<Animator>();
        var t = button.Transform;
        anim.AddBool(Gift.IsOn);
        // Sets full size on each step instead of doing nothing, so a button whose pulse is cut off
        // halfway returns to its normal scale.
        anim.AddState("Rest", new AnimationClip("Rest", 0.1f, loop: true) { Animate = (_, _) => t.LocalScale = Vector2.One });
        anim.AddState("Pulse", new AnimationClip("Pulse", 1.2f, loop: true)
        {
            Animate = (_, time) =>
            {
                // Negative halves of the sine are cut to zero, so the button swells for the first
                // half of the 1.2 seconds and rests for the second. At 0.3 seconds the sine is 1
                // and the scale peaks at 1.12; from 0.6 on it stays at 1.
                float s = 1f + 0.12f * MathF.Max(0f, MathF.Sin(time / 1.2f * MathF.Tau));
                t.LocalScale = new Vector2(s, s);
            },
        });
        anim.AddTransition("Rest", "Pulse", AnimatorCondition.If(Gift.IsOn));
        anim.AddTransition("Pulse", "Rest", AnimatorCondition.IfNot(Gift.IsOn));
        anim.DefaultState = "Rest";
        return anim;
    }

    /// <summary>
    /// Lays out what both pop-ups share and fills in the canvas, giftBox and closeHint of the given
    /// screen. Returns the panel so that the caller can add the reward panels to it.
    /// </summary>
    private static GameObject Screen(GameObject o, GiftScreenBase screen, string title, string present)
    {
        var canvas = o.GetComponent<Canvas>()!;
        canvas.TakesKeyboard = true;
        screen.canvas = canvas;
        UiKit.Veil(o, 190);
        // The type is written with its namespace because the plain name Screen means this method
        // inside the class.
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Engine.Drawing.Screen.Width / 2f, 470, PanelW, PanelH));
        UiKit.Label(panel, "Title", new UiRect(0, 34, PanelW, 50), title, 38, UiKit.Gold);
        // The glow, the picture and the Open button are children of this one area, so switching
        // giftBox off removes them together and clears the place for a reward.
        var box = HomeKit.Area(panel, "Present", new UiRect(0, 100, PanelW, PanelH - 100));
        UiKit.Icon(box, "light_glow", new UiRect(PanelW / 2 - 130, 10, 260, 260), new Rgba(255, 255, 255, 120));
        UiKit.Icon(box, present, new UiRect(PanelW / 2 - 80, 60, 160, 160));
        var open = UiKit.Button(box, "OpenPresent", new UiRect(70, 290, PanelW - 140, 80), OpenLabel, screen.OpenGift, "green", "icon_gift", 32);
        screen.giftBox = box;
        var close = UiKit.Button(panel, "TapToClose", new UiRect(90, PanelH - 96, PanelW - 180, 68), CloseLabel, screen.CloseNow, "grey", "icon_close", 28);
        screen.closeHint = close.GameObject;
        // Worked out anew at each call, so the main action follows what is showing: Open while it
        // is active, then Close, and nothing while neither can be pressed.
        canvas.MainAction = () => open.IsActiveAndEnabled ? open : close.IsActiveAndEnabled ? close : null;
        return panel;
    }

    /// <summary>
    /// Builds one reward panel at the same height as the present it replaces. It starts inactive,
    /// so nothing of the prize shows until the screen switches it on.
    /// </summary>
    private static GameObject Reward(GameObject panel, string name, GiftReward reward)
    {
        var o = HomeKit.Area(panel, name, new UiRect(0, 100, PanelW, 320));
        UiKit.Icon(o, "light_glow", new UiRect(PanelW / 2 - 120, -10, 240, 240), new Rgba(255, 230, 140, 150));
        UiKit.Icon(o, "icon_coin", new UiRect(PanelW / 2 - 56, 40, 112, 112));
        UiKit.Label(o, "Gold", new UiRect(0, 160, PanelW, 48), "+" + reward.Gold + " gold", 40, UiKit.Gold);
        // Only exactly 1 takes the singular; 0 or 3 give "skill points". An item, if there is one,
        // follows on the same line, as in "+1 skill point  +1 shield".
        string more = "+" + reward.SkillPoints + (reward.SkillPoints == 1 ? " skill point" : " skill points");
        if (reward.Item != GiftItem.None)
            more += "  +1 " + ItemName(reward.Item);
        UiKit.Label(o, "More", new UiRect(0, 214, PanelW, 36), more, 28, UiKit.Ink);
        o.SetActive(false);
        return o;
    }

    private static string ItemName(GiftItem item) => item switch
    {
        GiftItem.Shoes => "shoes",
        GiftItem.Shield => "shield",
        GiftItem.Clover => "clover",
        _ => "",
    };
}
