using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>
/// A headless game for one test: a fresh data folder, the game's statics reset, a fake clock and
/// scripted input. Build a small scene with <see cref="LoadScene"/>, or install the real game.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <param name="firstStartAnswered">
    /// The consent screen and the name pop-up of the first start were answered, so they do not cover the
    /// front end; the tests of those two pass false.
    /// </param>
    /// <param name="restartFrom">A data folder of an earlier game whose stored files this one starts with, as after a restart.</param>
    public TestGame(bool installGame = true, int seed = 1, bool firstStartAnswered = true, string? restartFrom = null)
    {
        GameStatics.ResetForTests();
        DataDir = Path.Combine(Path.GetTempPath(), "slipvault-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        if (restartFrom != null)
            foreach (var file in Directory.GetFiles(restartFrom))
                File.Copy(file, Path.Combine(DataDir, Path.GetFileName(file)));
        Backend = new HeadlessBackend();
        Storage = new Storage(DataDir);
        Host = new GameHost(Backend, Storage, seed);
        if (!installGame)
            GameSetup.InstallState(Host);
        if (installGame)
        {
            GameSetup.Install(Host);
            if (firstStartAnswered)
            {
                Host.Prefs.SetInt(PrefKeys.Consent, 1);
                Host.Prefs.SetInt(PrefKeys.PopupNameInput, 1);
                // A player who has met every hazard: rooms open straight on the play; the card tests start fresh.
                Host.Prefs.SetInt(PrefKeys.HazardCardsSeen, HazardCards.AllSeen);
            }
        }
    }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; }

    public Storage Storage { get; }

    public GameHost Host { get; }

    /// <summary>The game state this game's host owns.</summary>
    public GameState State => Host.State;

    /// <summary>Registers a scene built by the lambda under a free build index and loads it (one frame runs).</summary>
    public void LoadScene(Action<GameHost> build, string name = "Test", int index = 900)
    {
        Host.Scenes.RegisterOrReplace(new SceneDefinition(index, name, build));
        Host.Scenes.LoadScene(index);
        Frame();
    }

    public void Frame() => Host.RunFrame();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Host.RunFrame();
    }

    /// <summary>Runs frames for this much game time at the backend's frame length.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Backend.FrameSeconds));

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void Until(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Host.RunFrame();
        }
        Assert.Fail($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>A mouse drag in logical pixels: press, move over the frames, release.</summary>
    public void Drag(float x1, float y1, float x2, float y2, int frames = 4)
    {
        Backend.Enqueue(i =>
        {
            i.PointerPosition = new System.Numerics.Vector2(x1, y1);
            i.SetMouseButton(true);
        });
        for (int f = 1; f <= frames; f++)
        {
            float t = (float)f / frames;
            var p = new System.Numerics.Vector2(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t);
            Backend.Enqueue(i => i.PointerPosition = p);
        }
        Backend.Enqueue(i => i.SetMouseButton(false));
        Frames(frames + 2);
    }

    public void PressKey(Key key)
    {
        Backend.Enqueue(i => i.PressKey(key));
        Frame();
    }

    public bool Logged(string text) => Host.Log.Contains(text);

    public void Dispose()
    {
        GameStatics.ResetForTests();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
