using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// An ability button that cannot be pressed says so: dimmed, its stock badge gives way to "None".
/// Changes only when the button's state does.
/// </summary>
internal class AbilityButtonLook : Behaviour
{
    public const string NoneLeftText = "None";

    public Button? button;
    public GameObject? stockTag;
    public GameObject? noneLeft;

    private readonly DisabledLook look = new();
    private bool shown;
    private bool known;

    protected override void OnStart()
    {
        if (button != null)
            look.Collect(button.GameObject, noneLeft);
        Refresh();
    }

    // After the bar's own frame, so a button disabled this frame looks it at once.
    protected override void OnAfterFrame() => Refresh();

    private void Refresh()
    {
        bool usable = button == null || button.Interactable;
        if (known && usable == shown)
            return;
        known = true;
        shown = usable;
        look.Apply(!usable);
        stockTag?.SetActive(usable);
        noneLeft?.SetActive(!usable);
    }
}
