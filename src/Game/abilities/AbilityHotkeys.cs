using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// The keys and buttons bound to the four abilities (1 to 4 at first) press the ability buttons, as a click would (a disabled button
/// ignores them). Not while a panel holds the keyboard (pause, win, retry, the tutorial): the room is
/// not being played then.
/// </summary>
internal class AbilityHotkeys : Behaviour
{
    /// <summary>The actions of the four buttons, in the bar's order.</summary>
    public static readonly GameAction[] Actions = [GameAction.Shoes, GameAction.Shield, GameAction.Clover, GameAction.Hammer];

    public AbilitiesManager? manager;

    protected override void OnFrame()
    {
        if (manager == null || Host.Ui.KeyboardCanvas != null)
            return;
        var controls = GameServices.Controls;
        for (int i = 0; i < Actions.Length; i++)
        {
            if (controls.Pressed(Input, Actions[i]))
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
