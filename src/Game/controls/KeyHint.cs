using Slipvault.Engine;

namespace Slipvault.Game.Controls;

/// <summary>
/// A HUD chip that shows the main key of an action (the button's when it has no key) and follows the
/// player's bindings: the text is rebuilt only when they change, and the chip grows to hold a longer name.
/// </summary>
internal class KeyHint : Behaviour
{
    public GameAction action;
    public Label? label;
    public Image? chip;

    /// <summary>The chip's width for one character; a longer name widens it to the right.</summary>
    private float minWidth = 22;

    private int shownVersion = -1;

    protected override void OnStart() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var controls = GameServices.Controls;
        if (controls.Version == shownVersion || label == null)
            return;
        shownVersion = controls.Version;
        var binding = controls[action];
        label.Text = binding.Main != Key.None ? KeyNames.Of(binding.Main)
            : binding.Second != Key.None ? KeyNames.Of(binding.Second)
            : KeyNames.Of(binding.Pad);
        float width = Math.Max(minWidth, 8 + 10 * label.Text.Length);
        label.Rect = label.Rect with { W = width };
        if (chip != null)
            chip.Rect = chip.Rect with { W = width };
    }
}
