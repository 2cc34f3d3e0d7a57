using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>The small dark chip in a HUD button's corner that names the key of its action, as the player bound it.</summary>
internal static class KeyChip
{
    public const float Size = 22;

    public static KeyHint Build(GameObject button, GameAction action)
    {
        var key = button.AddChild("Key");
        var chip = key.AddComponent<Image>();
        chip.Rect = new UiRect(0, 0, Size, Size);
        chip.Color = new Rgba(14, 10, 22, 220);
        chip.RaycastTarget = false;
        var hint = key.AddComponent<KeyHint>();
        hint.action = action;
        hint.chip = chip;
        hint.label = UiKit.Label(key, "Number", new UiRect(0, -2, Size, Size), KeyNames.Of(GameServices.Controls[action].Main), UiKit.SmallestText, UiKit.Ink);
        return hint;
    }
}
