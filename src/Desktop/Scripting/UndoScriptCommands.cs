using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// The script commands <c>undo</c> and <c>restart</c>: what the Undo and Restart keys do, in the frame that
/// follows. Where the room cannot be stood back (no room, the hero dead, a panel up) they do nothing, as the keys.
/// </summary>
internal static class UndoScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("undo", "undo", a =>
        {
            a.ExpectCount(0);
            return c => Press(c, static r => r.Undo());
        });
        ScriptCommands.Register("restart", "restart", a =>
        {
            a.ExpectCount(0);
            return c => Press(c, static r => r.Restart());
        });
    }

    private static void Press(ScriptContext c, Func<RoomRewinder, bool> press)
    {
        var rewinder = c.Host.FindObjectOfType<RoomRewinder>();
        if (rewinder != null)
            press(rewinder);
        c.Frame();
    }
}
