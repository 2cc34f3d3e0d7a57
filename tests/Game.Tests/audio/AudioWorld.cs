using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Audio;

/// <summary>A test game with only the scenes a test registers, and ways to read what the recording audio device heard.</summary>
internal sealed class AudioWorld : IDisposable
{
    private readonly TestGame game = new(installGame: false);

    public AudioWorld() => GameServices.Attach(game.Host);

    public GameHost Host => game.Host;

    public RecordingAudioDevice Recording => game.Backend.Recording;

    /// <summary>The home scene with the real audio set-up, two levels and one scene after them.</summary>
    public static AudioWorld WithGameScenes(Action<GameHost>? alsoInStart = null)
    {
        var world = new AudioWorld();
        world.Scene(0, "Start", h =>
        {
            AudioSetup.Build(h, levelCount: 2);
            alsoInStart?.Invoke(h);
        });
        world.Scene(1, "Level 1");
        world.Scene(2, "Level 2");
        world.Scene(3, "After");
        return world;
    }

    public void Scene(int index, string name, Action<GameHost>? build = null) =>
        Host.Scenes.Register(new SceneDefinition(index, name, build ?? (_ => { })));

    /// <summary>Loads a scene and runs the frame it arrives in.</summary>
    public void Load(int index)
    {
        Host.Scenes.LoadScene(index);
        Host.RunFrame();
    }

    public void Frames(int count) => game.Frames(count);

    /// <summary>What happened to one clip, in order ("play", "stop").</summary>
    public List<string> History(AudioClip clip)
    {
        var what = new List<string>();
        foreach (var e in Recording.Events)
            if (e.Clip == clip.Name)
                what.Add(e.What);
        return what;
    }

    /// <summary>Looping voices still running, per clip.</summary>
    public Dictionary<string, int> RunningLoops()
    {
        var running = new Dictionary<string, int>();
        foreach (var e in Recording.Events)
        {
            if (!e.Loop || (e.What != "play" && e.What != "stop"))
                continue;
            running.TryGetValue(e.Clip, out int n);
            running[e.Clip] = n + (e.What == "play" ? 1 : -1);
        }
        foreach (var key in running.Keys.ToList())
            if (running[key] == 0)
                running.Remove(key);
        return running;
    }

    public int Count<T>() where T : class
    {
        var found = new List<T>();
        Host.FindObjectsOfType(found, includeInactive: true);
        return found.Count;
    }

    public void Dispose() => game.Dispose();
}
