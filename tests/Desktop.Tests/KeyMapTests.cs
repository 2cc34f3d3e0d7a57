/*
 * Checks the input tables against the engine's enums, so a key or button added to an enum fails
 * here until it is mapped.
 */
using Raylib_cs;
using Slipvault.Desktop;
using Slipvault.Engine;

namespace Slipvault.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasAKeyboardKey()
    {
        var map = RaylibInput.BuildKeyMap();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None)
                Assert.Contains(map, m => m.Key == key);
        Assert.Contains((Key.Escape, KeyboardKey.Escape), map);
        // Several keyboard keys may serve one game key, here the keypad's Enter.
        Assert.Contains((Key.Enter, KeyboardKey.KpEnter), map);
    }

    [Fact]
    public void EveryGamepadButtonTheGameReadsHasOneRaylibButtonOfItsOwn()
    {
        var map = RaylibInput.PadMap;
        foreach (var pad in Enum.GetValues<Slipvault.Engine.Input.GamepadButton>())
            Assert.Single(map, m => m.Pad == pad);
        // Equal counts mean that no Raylib button serves two game buttons.
        Assert.Equal(map.Length, map.Select(m => m.Ray).Distinct().Count());
        Assert.Contains((Slipvault.Engine.Input.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft), map);
    }
}
