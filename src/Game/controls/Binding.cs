using Slipvault.Engine;

namespace Slipvault.Game.Controls;

/// <summary>The keys and the gamepad button of one action; <see cref="Key.None"/> and a null button are slots left empty.</summary>
public readonly record struct Binding(Key Main, Key Second, GamepadButton? Pad)
{
    public Key KeyIn(BindingSlot slot) => slot == BindingSlot.Main ? Main : Second;

    public Binding With(BindingSlot slot, Key key) => slot == BindingSlot.Main ? this with { Main = key } : this with { Second = key };
}

/// <summary>The three places an action keeps its controls.</summary>
public enum BindingSlot
{
    Main,
    Second,
    Pad,
}
