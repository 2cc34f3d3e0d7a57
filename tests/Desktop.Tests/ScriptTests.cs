/*
 * Checks script commands from their text to their effect on a game that has no window. A script
 * passes two stages: ScriptParser.Parse gives either a script or one problem naming the file and
 * line, and ScriptRunner.Run plays the script and gives an exit code. Tests of wording stop after
 * the first stage; the others go through the Run helper, which does both, then look at the frames,
 * input, output or log. Input tests must load a recording scene before their script runs. xUnit
 * makes a new instance for each case, so game and writers start fresh.
 */
using System.Numerics;
using Slipvault.Desktop;
using Slipvault.Engine;
using Slipvault.Game;
using Slipvault.Game.Tests;

namespace Slipvault.Desktop.Tests;

public sealed class ScriptTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly StringWriter output = new();
    /// <summary>
    /// Gets the runner's failure messages; Run empties it before each script, so a test reads the
    /// last script's message alone.
    /// </summary>
    private readonly StringWriter error = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("frames 2\nfly 3", "t.script:2: unknown command \"fly\"")]
    [InlineData("frames", "t.script:1: frames takes 1 argument, not 0 (usage: frames N)")]
    [InlineData("frames -1", "t.script:1: frames: -1 is out of range (0 to 10000000)")]
    [InlineData("wait soon", "t.script:1: wait: \"soon\" is not a number")]
    [InlineData("; start\n\n  scene Nowhere", "t.script:3: no scene named \"Nowhere\"")]
    [InlineData("drag 1,2", "t.script:1: drag takes 2 to 3 arguments, not 1 (usage: drag X1,Y1 X2,Y2 [FRAMES])")]
    [InlineData("drag 1,2 3x4", "t.script:1: drag: \"3x4\" is not a point X,Y")]
    [InlineData("drag 1,2 3,4 1", "t.script:1: drag: 1 is out of range (2 to 10000)")]
    [InlineData("swipe sideways", "t.script:1: swipe: \"sideways\" is not left, right, up or down")]
    [InlineData("click Play", "t.script:1: click: \"Play\" is not a point X,Y")]
    [InlineData("click \"Play", "t.script:1: a quoted text is not closed")]
    [InlineData("screenshot a.png", "t.script:1: screenshot needs the window; it cannot run with --headless")]
    [InlineData("print-log\nquit now", "t.script:2: quit takes 0 arguments, not 1 (usage: quit)")]
    [InlineData("frames \"5\"", "t.script:1: frames: \"5\" is quoted; a number is written without quotes")]
    [InlineData("frames -0", "t.script:1: frames: \"-0\" is not a plain whole number (write 0)")]
    [InlineData("frames +5", "t.script:1: frames: \"+5\" is not a plain whole number (write 5)")]
    [InlineData("frames 007", "t.script:1: frames: \"007\" is not a plain whole number (write 7)")]
    [InlineData("drag 1,2 3,4 \"6\"", "t.script:1: drag: \"6\" is quoted; a number is written without quotes")]
    [InlineData("wait \"0.5\"", "t.script:1: wait: \"0.5\" is quoted; a number is written without quotes")]
    [InlineData("wait -0", "t.script:1: wait: \"-0\" is not a plain number (write 0)")]
    [InlineData("wait -0.0", "t.script:1: wait: \"-0.0\" is not a plain number (write 0)")]
    [InlineData("frames\u00a05", "t.script:1: U+00A0 is not a plain space: only spaces and tabs part words")]
    [InlineData("swipe \u00a0left", "t.script:1: U+00A0 is not a plain space: only spaces and tabs part words")]
    [InlineData("frames 5\u2003", "t.script:1: U+2003 is not a plain space: only spaces and tabs part words")]
    [InlineData("frames 5\u200b", "t.script:1: U+200B is not a plain space: only spaces and tabs part words")]
    [InlineData("click \"Play\"\u00a0", "t.script:1: U+00A0 is not a plain space: only spaces and tabs part words")]
    [InlineData("frames 5\0", "t.script:1: a control character (U+0000) cannot be in a script line")]
    [InlineData("frames 1\nframes 5\0\0", "t.script:2: a control character (U+0000) cannot be in a script line")]
    [InlineData("fl\u001by 3", "t.script:1: a control character (U+001B) cannot be in a script line")]
    [InlineData("frames 5\rframes 6", "t.script:1: a control character (U+000D) cannot be in a script line")]
    [InlineData("frames 5 ; note\u0008", "t.script:1: a control character (U+0008) cannot be in a script line")]
    [InlineData("expect-log \"a\u202eb\"", "t.script:1: a control character (U+202E) cannot be in a script line")]
    public void ABadLineIsNamedAndNothingRuns(string text, string message)
    {
        var (script, problem) = ScriptParser.Parse("t.script", text, game.Host, headless: true);
        Assert.Null(script);
        Assert.Equal(message, problem);
        Assert.Equal(0, game.Backend.FramesPresented);
    }

    /// <summary>
    /// The accepted side of the limits above: a carriage return that belongs to a line ending, a
    /// tab between words, zero counts, a drag of just 2 frames with a negative coordinate, and
    /// U+00A0 once it stands inside quotes.
    /// </summary>
    [Theory]
    [InlineData("frames 5\r\nframes\t2\r\n")]
    [InlineData("frames 0\nwait 0\nwait 0.25\ndrag 1,2 -3,4 2")]
    [InlineData("expect-log \"Slipvault\u00a0café\" ; a label may hold any printable text")]
    public void PlainLinesAreStillTaken(string text)
    {
        var (script, problem) = ScriptParser.Parse("t.script", text, game.Host, headless: true);
        Assert.Null(problem);
        Assert.NotNull(script);
    }

    /// <summary>
    /// The escape character and the carriage return come out as visible text, \x1b and \r, so the
    /// message stays on one line and a terminal does not act on them.
    /// </summary>
    [Fact]
    public void AScriptFileNameWithControlCharactersIsEscapedInTheMessage()
    {
        var (_, problem) = ScriptParser.Parse("evil\u001b[2J\r.script", "fly", game.Host, headless: true);
        Assert.Equal("evil\\x1b[2J\\r.script:1: unknown command \"fly\"", problem);
    }

    /// <summary>
    /// Only the start of each message is compared, so the list of names may grow at its end without
    /// breaking this.
    /// </summary>
    [Fact]
    public void AnUnknownKeyListsTheKeys()
    {
        var (_, problem) = ScriptParser.Parse("t.script", "key F13", game.Host, headless: true);
        Assert.StartsWith("t.script:1: key: \"F13\" is not a key (keys: Up, Down,", problem);
        (_, problem) = ScriptParser.Parse("t.script", "pad Wheel", game.Host, headless: true);
        Assert.StartsWith("t.script:1: pad: \"Wheel\" is not a gamepad button (buttons: DpadUp,", problem);
    }

    /// <summary>
    /// Walks both enums, so a key or button added without a script name fails here. Button names go
    /// in as lower case while the parser's own list writes DpadUp, so their lookup has to ignore
    /// case.
    /// </summary>
    [Fact]
    public void EveryBindableKeyAndButtonHasAScriptName()
    {
        var lines = new List<string> { "key 0", "key 9", "key shift+kp7" };
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None)
                lines.Add("key " + key);
        foreach (var pad in Enum.GetValues<GamepadButton>())
            lines.Add("pad " + pad.ToString().ToLowerInvariant());
        var (_, problem) = ScriptParser.Parse("t.script", string.Join("\n", lines), game.Host, headless: true);
        Assert.Null(problem);
    }

    /// <summary>
    /// The token's second value records whether the word was quoted. It lets the parser tell the
    /// label "Play" from a bare word, and refuse a quoted number.
    /// </summary>
    [Fact]
    public void QuotesKeepSpacesAndCommentsEndTheLine()
    {
        var words = ScriptParser.Tokenize("click \"Play \\\"now\\\"\" ; the big button");
        Assert.Equal([new ScriptToken("click", false), new ScriptToken("Play \"now\"", true)], words);
    }

    /// <summary>
    /// The centre is (270, 480) and y grows downwards, so left ends at 270 - 120 = 150 and up ends
    /// at 480 - 120 = 360.
    /// </summary>
    [Theory]
    [InlineData("left", 150f, 480f)]
    [InlineData("right", 390f, 480f)]
    [InlineData("up", 270f, 360f)]
    [InlineData("down", 270f, 600f)]
    public void ASwipeDragsOneHundredTwentyPixelsFromTheCentreOverFourFrames(string direction, float endX, float endY)
    {
        var recorder = Recorder();
        Assert.Equal(0, Run($"swipe {direction}"));
        var f = recorder.Pointer;
        Assert.Equal(4, f.Count);
        // The flags are Down, Held and Up. The first frame presses at the centre; the last one
        // releases at the end point and no longer counts as held.
        Assert.Equal((new Vector2(270, 480), true, true, false), f[0]);
        Assert.True(f[1].Held && f[2].Held && !f[1].Down && !f[2].Up);
        Assert.Equal((new Vector2(endX, endY), false, false, true), f[3]);
    }

    /// <summary>
    /// The first frame stands on the start and the last on the end, so 4 frames make 3 equal steps:
    /// 30 / 3 = 10 across and 60 / 3 = 20 down.
    /// </summary>
    [Fact]
    public void ADragMovesInAStraightLineOverItsFrames()
    {
        var recorder = Recorder();
        Assert.Equal(0, Run("drag 0,0 30,60 4"));
        Assert.Equal([new(0, 0), new(10, 20), new(20, 40), new(30, 60)], recorder.Pointer.ConvertAll(p => p.Position));
    }

    /// <summary>
    /// Whether a button exists depends on the scene at that moment, so a missing label is a failure
    /// of the run with exit code 1, not a parse problem.
    /// </summary>
    [Fact]
    public void ClickByLabelPressesTheEnabledButtonAndAMissingLabelFailsNamingTheLine()
    {
        int clicks = 0;
        game.LoadScene(h =>
        {
            var canvas = h.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var go = canvas.AddChild("Go");
            // The rectangle runs from (400, 800) to (500, 860), so its centre is (450, 830), the
            // point the second click uses.
            go.AddComponent<Image>().Rect = new UiRect(400, 800, 100, 60);
            go.AddComponent<Button>().OnClick = () => clicks++;
            go.AddChild("Label").AddComponent<Label>().Text = "Go";
            var off = canvas.AddChild("Off");
            off.AddComponent<Image>().Rect = new UiRect(0, 0, 100, 60);
            // This button matches by name and by label, so being disabled is the one reason the
            // click on "Off" finds nothing.
            off.AddComponent<Button>().Interactable = false;
            off.AddChild("Label").AddComponent<Label>().Text = "Off";
        });
        Assert.Equal(0, Run("click \"Go\"\nclick 450,830"));
        Assert.Equal(2, clicks);
        Assert.Equal(1, Run("frames 1\nclick \"Off\""));
        Assert.Equal("t.script:2: no enabled button labelled or named \"Off\"", error.ToString().Trim());
    }

    /// <summary>
    /// Exactly two frames are recorded: key runs the first with Escape down, and the release shows
    /// in the frame that follows.
    /// </summary>
    [Fact]
    public void AKeyIsPressedForOneFrameAndLetGoOnTheNext()
    {
        var recorder = Recorder();
        Assert.Equal(0, Run("key esc\nframes 1"));
        Assert.Equal([(true, true), (false, false)], recorder.Escape);
    }

    /// <summary>
    /// The clock moves a sixtieth of a second a frame, so 0.1 seconds takes 6 frames, and 7 + 6 =
    /// 13 in the last case.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7\nwait 0.1", 13)]
    public void WaitRunsFramesUntilTheClockHasMovedOn(string text, int frames)
    {
        // Counted from here, so frames presented earlier do not matter.
        long before = game.Backend.FramesPresented;
        Assert.Equal(0, Run(text));
        Assert.Equal(frames, game.Backend.FramesPresented - before);
    }

    /// <summary>
    /// The command searches lines already in the log, even those written before the script began,
    /// and a part of a line is enough.
    /// </summary>
    [Fact]
    public void ExpectLogPassesOnALineSoFarAndFailsNamingTheLine()
    {
        game.Host.Log.Info("Chest opened: 25 gold");
        Assert.Equal(0, Run("expect-log \"Chest opened\""));
        Assert.Equal(1, Run("frames 1\n\nexpect-log \"Chest closed\"\nframes 5"));
        Assert.Equal("t.script:3: no log line contains \"Chest closed\"", error.ToString().Trim());
    }

    /// <summary>
    /// The expect-log after quit would fail with code 1 if it ran, so a result of 0 shows that the
    /// script stopped there.
    /// </summary>
    [Fact]
    public void QuitEndsTheScriptAsASuccess()
    {
        Assert.Equal(0, Run("quit\nexpect-log \"never checked\""));
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void ARegisteredCommandParsesAndRuns()
    {
        // The outer function runs while parsing and the one it returns runs with the script.
        // Checking the count in the outer one makes a missing word a parse problem with its line
        // number.
        ScriptCommands.Register("test-say", "test-say WORD", a =>
        {
            a.ExpectCount(1);
            string word = a[0];
            return c => c.Output.WriteLine("said " + word);
        });
        Assert.Equal(0, Run("test-say hello\nprint-log"));
        // Only the start is compared because print-log writes to the same output afterwards.
        Assert.StartsWith("said hello\n", output.ToString());
        var (_, problem) = ScriptParser.Parse("t.script", "test-say", game.Host, headless: true);
        Assert.Equal("t.script:1: test-say takes 1 argument, not 0 (usage: test-say WORD)", problem);
    }

    /// <summary>
    /// Parses and plays a script on this test's game and returns the exit code; a parse problem
    /// fails the test at once. Later calls go on from the state the earlier ones left, and output
    /// keeps adding up.
    /// </summary>
    private int Run(string text)
    {
        error.GetStringBuilder().Clear();
        var (script, problem) = ScriptParser.Parse("t.script", text, game.Host, headless: true);
        Assert.True(script != null, problem);
        return ScriptRunner.Run(script, new ScriptContext(game.Host, new HeadlessTarget(game.Backend), output), error);
    }

    private InputRecorder Recorder()
    {
        InputRecorder? recorder = null;
        game.LoadScene(h => recorder = h.Create("Recorder").AddComponent<InputRecorder>());
        // Drops whatever was recorded while the scene loaded, so that index 0 is the first frame
        // of the script.
        recorder!.Pointer.Clear();
        recorder.Escape.Clear();
        return recorder;
    }

    /// <summary>
    /// Adds one entry to each list per frame, so an index in either list is a frame number.
    /// </summary>
    private sealed class InputRecorder : Behaviour
    {
        public List<(Vector2 Position, bool Down, bool Held, bool Up)> Pointer { get; } = new();

        public List<(bool Pressed, bool Held)> Escape { get; } = new();

        protected override void OnFrame()
        {
            Pointer.Add((Input.PointerPosition, Input.MouseDown, Input.MouseHeld, Input.MouseUp));
            Escape.Add((Input.KeyPressed(Key.Escape), Input.KeyHeld(Key.Escape)));
        }
    }
}
