/*
 * Builds the name pop-up: one text field and one OK button on a veiled canvas. Submitting from the
 * field and pressing OK both end in InputName.SubmitName, and the returned component holds the
 * canvas, field and button it works with.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>The pop-up that asks the player's name on the first start (and again from the settings).</summary>
internal static class NamePopup
{
    public const int SortOrder = 45;
    public const string FieldName = "NameField";
    public const string SubmitLabel = "OK";

    private const float PanelW = 460;

    public static InputName Build(GameHost host)
    {
        var o = UiKit.Canvas(host, "NamePopup", SortOrder);
        UiKit.Veil(o, 190);
        var panel = UiKit.Panel(o, "Panel", UiRect.Centered(Screen.Width / 2f, 440, PanelW, 380));
        UiKit.Icon(panel, "hero_idle_0", new UiRect(PanelW / 2 - 40, 26, 80, 80));
        UiKit.Label(panel, "Title", new UiRect(0, 112, PanelW, 46), "What is your name?", 34, UiKit.Gold);
        var field = panel.AddChild(FieldName).AddComponent<TextField>();
        field.Rect = new UiRect(40, 174, PanelW - 80, 64);
        field.MaxLength = PlayerNames.MaxLength;
        field.Placeholder = "Your name";
        field.FontSize = 30;
        field.TextColor = UiKit.Ink;
        field.BoxColor = HomeKit.WellColour;
        var popup = o.AddComponent<InputName>();
        var ok = UiKit.Button(panel, "Submit", new UiRect(90, 272, PanelW - 180, 80), SubmitLabel, popup.SubmitName, "green", "icon_check", 32);
        // The text handed over by the field is dropped, since SubmitName takes no argument; the
        // popup has its own reference to the field.
        field.OnSubmit = _ => popup.SubmitName();
        popup.canvas = o.GetComponent<Canvas>();
        popup.inputField = field;
        popup.submitButton = ok;
        // No button is given for going back, as the pop-up has no cancel.
        UiKit.Keyboard(o, back: null, ok);
        return popup;
    }
}
