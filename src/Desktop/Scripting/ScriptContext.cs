using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>What a running script line can do: run frames with scripted input, check, print, save the screen, quit.</summary>
public sealed class ScriptContext
{
    private readonly IScriptTarget target;
    private readonly List<Key> release = new();

    internal ScriptContext(GameHost host, IScriptTarget target, TextWriter output, int seed = 0)
    {
        Host = host;
        this.target = target;
        Output = output;
        Random = new RandomSource(seed);
    }

    /// <summary>The script's own random numbers (click-any), seeded by --seed apart from the game's.</summary>
    public RandomSource Random { get; }

    public GameHost Host { get; }

    /// <summary>Standard output.</summary>
    public TextWriter Output { get; }

    public bool Headless => target.Headless;

    public int FramesRun { get; private set; }

    /// <summary>The host's clock in seconds: the fake clock headless, real time in the window.</summary>
    public double Now => target.Now;

    /// <summary>Runs one frame; the input, if any, is applied after the backend's own. Ends the script when the game quits.</summary>
    public void Frame(Action<InputState>? input = null)
    {
        if (Host.QuitRequested)
            throw new ScriptStoppedException();
        var frameInput = input;
        if (release.Count > 0)
        {
            var keys = release.ToArray();
            release.Clear();
            frameInput = s =>
            {
                foreach (var k in keys)
                    s.SetKeyHeld(k, false);
                input?.Invoke(s);
            };
        }
        if (frameInput != null)
            target.InjectNextFrame(frameInput);
        Host.RunFrame();
        FramesRun++;
        if (Host.QuitRequested)
            throw new ScriptStoppedException();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until that many seconds of the host's clock have passed.</summary>
    public void Wait(double seconds)
    {
        double start = target.Now;
        while (target.Now - start < seconds - 1e-6)
            Frame();
    }

    /// <summary>Mouse button 0 goes down at <paramref name="from"/> on the first frame, moves in a straight line and goes up at <paramref name="to"/> on the last.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(2, frames);
        for (int i = 0; i < frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)(frames - 1));
            bool held = i < frames - 1;
            Frame(s =>
            {
                s.PointerPosition = p;
                s.SetMouseButton(held);
            });
        }
    }

    /// <summary>Presses and releases mouse button 0 on a point, over two frames.</summary>
    public void Click(Vector2 point)
    {
        Frame(s =>
        {
            s.PointerPosition = point;
            s.SetMouseButton(true);
        });
        Frame(s =>
        {
            s.PointerPosition = point;
            s.SetMouseButton(false);
        });
    }

    /// <summary>Presses a key for one frame, with Shift held when asked; both are let go on the next.</summary>
    public void PressKey(Key key, bool shift = false, bool ctrl = false)
    {
        Frame(s =>
        {
            if (shift)
                s.SetKeyHeld(Key.LeftShift, true);
            if (ctrl)
                s.SetKeyHeld(Key.LeftControl, true);
            s.PressKey(key);
            s.SetKeyHeld(key, true);
        });
        release.Add(key);
        if (shift)
            release.Add(Key.LeftShift);
        if (ctrl)
            release.Add(Key.LeftControl);
    }

    /// <summary>Types one character in one frame, as a key with a character does.</summary>
    public void Type(char c) => Frame(s => s.AddTyped(c));

    public void SaveScreenshot(string path)
    {
        try
        {
            target.SaveScreenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail($"the screenshot could not be saved to {path} ({e.Message})");
        }
    }

    /// <summary>Closes the game (behaviours get OnQuit, stored data is flushed) and ends the script.</summary>
    [DoesNotReturn]
    public void Quit()
    {
        Host.Quit();
        throw new ScriptStoppedException();
    }

    /// <summary>Fails the script: it stops with exit code 1 and a message naming the line.</summary>
    [DoesNotReturn]
    public void Fail(string reason) => throw new ScriptFailedException(reason);
}
