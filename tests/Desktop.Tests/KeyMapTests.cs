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
        Assert.Contains((Key.Enter, KeyboardKey.KpEnter), map);
    }
}
