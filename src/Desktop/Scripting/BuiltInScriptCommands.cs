/*
 * Registers script commands, each in two stages. The outer function receives the written
 * arguments, checks and converts them, and throws a script error if they are wrong; it returns an
 * action that later runs against the game through its context. What can be judged from the
 * arguments alone is settled in the first stage, and what depends on the running game, such as a
 * button on screen or the log, is looked up in the second and reported with Fail.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>The script commands every build has.</summary>
internal static class BuiltInScriptCommands
{
    public const int DefaultDragFrames = 5;
    /// <summary>
    /// Swipes start at the screen centre, so this distance has to fit between the centre and each
    /// edge.
    /// </summary>
    public const int SwipeLength = 120;
    public const int SwipeFrames = 4;
    private const int MaxFrames = 10_000_000;

    public static readonly Vector2 ScreenCentre = new(Screen.Width / 2f, Screen.Height / 2f);

    public static void RegisterAll()
    {
        ScriptCommands.Register("frames", "frames N", a =>
        {
            a.ExpectCount(1);
            // Argument 0, from 0 to MaxFrames. The number is read here, not in the returned
            // action, so a bad one is reported before anything runs.
            int n = a.Int(0, 0, MaxFrames);
            return c => c.Frames(n);
        });
        ScriptCommands.Register("wait", "wait SECONDS", a =>
        {
            a.ExpectCount(1);
            // The limit is one day, 24 * 3600 = 86,400 seconds.
            float seconds = a.Float(0, 0, 24 * 3600);
            return c => c.Wait(seconds);
        });
        ScriptCommands.Register("scene", "scene NAME", a =>
        {
            a.ExpectCount(1);
            string name = a[0];
            // The scene is looked up before the action is built, so a misspelt name is an error of
            // the script line, not of the run.
            if (a.Host.Scenes.Find(name) == null)
                throw a.Error($"no scene named \"{name}\"");
            return c =>
            {
                c.Host.Scenes.LoadScene(name);
                // Runs a frame after the request, so the next command does not start in the same
                // frame as the load.
                c.Frame();
            };
        });
        ScriptCommands.Register("drag", "drag X1,Y1 X2,Y2 [FRAMES]", a =>
        {
            a.ExpectCount(2, 3);
            var from = a.Point(0);
            var to = a.Point(1);
            // The optional third argument is the frame count, 2 to 10,000; without it the drag
            // takes DefaultDragFrames.
            int frames = a.Count == 3 ? a.Int(2, 2, 10_000) : DefaultDragFrames;
            return c => c.Drag(from, to, frames);
        });
        ScriptCommands.Register("swipe", "swipe left|right|up|down", a =>
        {
            a.ExpectCount(1);
            var to = ScreenCentre + SwipeDirection(a);
            return c => c.Drag(ScreenCentre, to, SwipeFrames);
        });
        ScriptCommands.Register("click", "click X,Y | click \"LABEL\"", a =>
        {
            a.ExpectCount(1);
            // Quotes alone decide the meaning: 10,20 is a point, while "10,20" in quotes is a
            // button label.
            if (!a.IsQuoted(0))
            {
                var point = a.Point(0);
                return c => c.Click(point);
            }
            string label = a[0];
            return c =>
            {
                // Looked up when the command runs, because which buttons exist depends on what is
                // on screen by then. The code after Fail uses the button without another check, so
                // it relies on Fail not returning.
                var button = c.Host.Ui.FindButton(label);
                if (button == null)
                    c.Fail($"no enabled button labelled or named \"{label}\"");
                // Clicks the middle of the button as pointer input instead of calling the button's
                // own Click.
                c.Click(new Vector2(button.ScreenRect.CenterX, button.ScreenRect.CenterY));
            };
        });
        ScriptCommands.Register("key", "key NAME | key Shift+NAME | key Ctrl+NAME | key Ctrl+Shift+NAME", a =>
        {
            a.ExpectCount(1);
            string name = a[0];
            bool shift = false, ctrl = false;
            // Strips the modifiers in either order, each at most once: Ctrl+Shift+Z sets ctrl,
            // then shift, and leaves Z. A repeated modifier, or a prefix with nothing after it,
            // stays in the name and is then refused by KeyNamed.
            while (true)
            {
                if (!shift && name.StartsWith(ShiftPrefix, StringComparison.OrdinalIgnoreCase) && name.Length > ShiftPrefix.Length)
                    (shift, name) = (true, name[ShiftPrefix.Length..]);
                else if (!ctrl && name.StartsWith(CtrlPrefix, StringComparison.OrdinalIgnoreCase) && name.Length > CtrlPrefix.Length)
                    (ctrl, name) = (true, name[CtrlPrefix.Length..]);
                else
                    break;
            }
            var key = KeyNamed(a, name);
            return c => c.PressKey(key, shift, ctrl);
        });
        ScriptCommands.Register("pad", "pad BUTTON", a =>
        {
            a.ExpectCount(1);
            var pad = PadNamed(a);
            return c => c.Frame(s => s.PressGamepad(pad));
        });
        ScriptCommands.Register("screenshot", "screenshot PATH", a =>
        {
            a.ExpectCount(1);
            // Refused while the arguments are read, before the run could reach HeadlessTarget,
            // which throws for a screenshot.
            if (a.Headless)
                throw a.Error("screenshot needs the window; it cannot run with --headless");
            string path = a[0];
            return c => c.SaveScreenshot(path);
        });
        ScriptCommands.Register("expect-log", "expect-log \"TEXT\"", a =>
        {
            a.ExpectCount(1);
            string text = a[0];
            return c =>
            {
                // Looks once, at the log as it stands when the command runs; it does not wait for
                // a line to arrive.
                if (!c.Host.Log.Contains(text))
                    c.Fail($"no log line contains \"{text}\"");
            };
        });
        ScriptCommands.Register("print-log", "print-log", a =>
        {
            a.ExpectCount(0);
            return c =>
            {
                foreach (var entry in c.Host.Log.Lines)
                    c.Output.WriteLine(entry.Stamped);
            };
        });
        ScriptCommands.Register("quit", "quit", a =>
        {
            a.ExpectCount(0);
            return c => c.Quit();
        });
    }

    /// <summary>
    /// Offset from the centre to the swipe's end. Screen Y grows downward, so "up" is (0, -120).
    /// The words are matched exactly, lower case only.
    /// </summary>
    private static Vector2 SwipeDirection(ScriptArgs a) => a[0] switch
    {
        "left" => new Vector2(-SwipeLength, 0),
        "right" => new Vector2(SwipeLength, 0),
        "up" => new Vector2(0, -SwipeLength),
        "down" => new Vector2(0, SwipeLength),
        _ => throw a.Error($"swipe: \"{a[0]}\" is not left, right, up or down"),
    };

    private const string ShiftPrefix = "shift+";
    private const string CtrlPrefix = "ctrl+";

    /// <summary>
    /// Indexed by the digit's value, so the order must stay zero to nine: '7' - '0' = 7 picks
    /// Seven.
    /// </summary>
    private static readonly string[] Digits =
    [
        nameof(Key.Zero), nameof(Key.One), nameof(Key.Two), nameof(Key.Three), nameof(Key.Four),
        nameof(Key.Five), nameof(Key.Six), nameof(Key.Seven), nameof(Key.Eight), nameof(Key.Nine),
    ];

    /// <summary>
    /// Compares names without regard to case instead of parsing the enum, so a number is not
    /// accepted as a button. An unknown name gives an error that lists the valid ones.
    /// </summary>
    private static GamepadButton PadNamed(ScriptArgs a)
    {
        foreach (var pad in Enum.GetValues<GamepadButton>())
            if (string.Equals(pad.ToString(), a[0], StringComparison.OrdinalIgnoreCase))
                return pad;
        throw a.Error($"pad: \"{a[0]}\" is not a gamepad button (buttons: {string.Join(", ", Enum.GetNames<GamepadButton>())})");
    }

    /// <summary>
    /// Finds the key for a name already freed of its modifiers. None is skipped both in the match
    /// and in the list of valid keys, so a script cannot press it. The error quotes a[0], the
    /// argument as written with its modifiers.
    /// </summary>
    private static Key KeyNamed(ScriptArgs a, string written)
    {
        // Maps short names and single digits to enum names; other text goes through as it is and
        // is compared without regard to case.
        string name = written.ToLowerInvariant() switch
        {
            "esc" => nameof(Key.Escape),
            "return" => nameof(Key.Enter),
            [var digit] when char.IsAsciiDigit(digit) => Digits[digit - '0'],
            var n => n,
        };
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
                return key;
        var names = new List<string>();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None)
                names.Add(key.ToString());
        throw a.Error($"key: \"{a[0]}\" is not a key (keys: {string.Join(", ", names)})");
    }
}
