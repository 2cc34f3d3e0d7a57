using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// Keys 1 to 4 and a gamepad button each press the ability buttons, as a click would (a disabled button
/// ignores them). Not while a panel holds the keyboard (pause, win, retry, the tutorial): the room is
/// not being played then.
/// </summary>
public class AbilityHotkeys : Behaviour
{
    public static readonly Key[] Keys = [Key.One, Key.Two, Key.Three, Key.Four];
    public static readonly GamepadButton[] Pads = [GamepadButton.West, GamepadButton.North, GamepadButton.LeftShoulder, GamepadButton.RightShoulder];

    public AbilitiesManager? manager;

    protected override void OnFrame()
    {
        if (manager == null || Host.Ui.KeyboardCanvas != null)
            return;
        for (int i = 0; i < Keys.Length; i++)
        {
            if (Input.KeyPressed(Keys[i]) || Input.GamepadPressed(Pads[i]))
                ButtonOf(i)?.Click();
        }
    }

    private Button? ButtonOf(int i) => i switch
    {
        0 => manager!.shoeButton,
        1 => manager!.shieldButton,
        2 => manager!.cloverButton,
        _ => manager!.hammerButton,
    };
}
