using Slipvault.Engine;

namespace Slipvault.Game.Controls;

/// <summary>
/// The player's controls: for every action a main key, a second key and a gamepad button. Every scene reads
/// its actions here, so a change counts from the next frame on; it is stored in the preferences at once.
/// No key or button is bound to two actions.
/// </summary>
public sealed class ControlBindings
{
    private readonly Binding[] table = new Binding[ControlActions.Count];

    public ControlBindings() => ResetToDefaults();

    /// <summary>Counts up with every change, so a label showing a key knows when to rebuild its text.</summary>
    public int Version { get; private set; }

    public Binding this[GameAction action] => table[(int)action];

    /// <summary>Whether a key or the button of the action went down this frame.</summary>
    public bool Pressed(InputState input, GameAction action)
    {
        var b = table[(int)action];
        return (b.Main != Key.None && input.KeyPressed(b.Main))
            || (b.Second != Key.None && input.KeyPressed(b.Second))
            || (b.Pad is GamepadButton pad && input.GamepadPressed(pad));
    }

    public bool SlidePressed(InputState input) =>
        Pressed(input, GameAction.SlideLeft) || Pressed(input, GameAction.SlideRight)
        || Pressed(input, GameAction.SlideUp) || Pressed(input, GameAction.SlideDown);

    public bool IsBound(GameAction action, Key key) =>
        key != Key.None && (table[(int)action].Main == key || table[(int)action].Second == key);

    /// <summary>The action and slot that hold the key, if any.</summary>
    public bool TryFindOwner(Key key, out GameAction action, out BindingSlot slot)
    {
        for (int i = 0; i < table.Length; i++)
        {
            action = (GameAction)i;
            if (key != Key.None && table[i].Main == key)
            {
                slot = BindingSlot.Main;
                return true;
            }
            if (key != Key.None && table[i].Second == key)
            {
                slot = BindingSlot.Second;
                return true;
            }
        }
        action = default;
        slot = default;
        return false;
    }

    public bool TryFindOwner(GamepadButton pad, out GameAction action)
    {
        for (int i = 0; i < table.Length; i++)
        {
            action = (GameAction)i;
            if (table[i].Pad == pad)
                return true;
        }
        action = default;
        return false;
    }

    /// <summary>
    /// Puts a key in a slot; a key another slot holds moves there in exchange for this slot's old key. A menu key
    /// (Esc, which only Pause holds at first) is not handed on: that slot is left empty instead.
    /// </summary>
    public void SetKey(GameAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Pad)
            throw new ArgumentException("A gamepad slot takes a button", nameof(slot));
        var old = table[(int)action].KeyIn(slot);
        if (ControlActions.KeptForMenus(old))
            old = Key.None;
        if (TryFindOwner(key, out var owner, out var ownerSlot))
            table[(int)owner] = table[(int)owner].With(ownerSlot, old);
        table[(int)action] = table[(int)action].With(slot, key);
        Version++;
    }

    /// <summary>Puts a button on the action; one another action holds goes there in exchange for this one's old button.</summary>
    public void SetPad(GameAction action, GamepadButton? pad)
    {
        var old = table[(int)action].Pad;
        if (pad is GamepadButton p && TryFindOwner(p, out var owner))
            table[(int)owner] = table[(int)owner] with { Pad = old };
        table[(int)action] = table[(int)action] with { Pad = pad };
        Version++;
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < table.Length; i++)
            table[i] = ControlActions.All[i].Default;
        Version++;
    }

    /// <summary>Takes a whole table, as read back from the preferences.</summary>
    internal void CopyFrom(ReadOnlySpan<Binding> bindings)
    {
        bindings.CopyTo(table);
        Version++;
    }

    internal ReadOnlySpan<Binding> Table => table;
}
