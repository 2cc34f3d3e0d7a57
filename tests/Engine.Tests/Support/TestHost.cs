using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

/// <summary>
/// A headless host for one test: a fresh data folder, a fake clock of 1/60 s a frame, scripted input.
/// Tests read as scripts: load a scene built by a lambda, run frames, assert.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int seed = 1, float frameSeconds = 1f / 60f)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "slipvault-engine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Backend = new HeadlessBackend(frameSeconds);
        Storage = new Storage(DataDir);
        Host = new GameHost(Backend, Storage, seed);
    }

    public string DataDir { get; }

    public HeadlessBackend Backend { get; }

    public Storage Storage { get; }

    public GameHost Host { get; }

    public GameTime Time => Host.Time;

    /// <summary>Registers a scene and loads it: one frame runs, so its objects have run OnCreate and OnStart.</summary>
    public void Load(Action<GameHost> build, string name = "Test", int index = 0)
    {
        Register(build, name, index);
        Host.Scenes.LoadScene(index);
        Frame();
    }

    public void Register(Action<GameHost> build, string name, int index) =>
        Host.Scenes.RegisterOrReplace(new SceneDefinition(index, name, build));

    public void Frame() => Host.RunFrame();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Host.RunFrame();
    }

    /// <summary>Runs frames until the condition holds and returns how many ran; fails past the limit.</summary>
    public int Until(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Host.RunFrame();
        }
        Assert.Fail($"Condition not met within {maxFrames} frames.");
        return maxFrames;
    }

    /// <summary>Presses mouse button 0 at one point and releases it at another, one frame each.</summary>
    public void Click(Vector2 press, Vector2? release = null)
    {
        var up = release ?? press;
        Backend.Enqueue(i =>
        {
            i.PointerPosition = press;
            i.SetMouseButton(true);
        });
        Backend.Enqueue(i =>
        {
            i.PointerPosition = up;
            i.SetMouseButton(false);
        });
        Frames(2);
    }

    public void Click(float x, float y) => Click(new Vector2(x, y));

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
