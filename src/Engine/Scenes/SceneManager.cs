namespace Slipvault.Engine.Scenes;

/// <summary>The build list, immediate and background loads, the active scene, and objects kept across loads.</summary>
public sealed class SceneManager
{
    /// <summary>
    /// How much a background load advances each frame: the loading screen reads 50%, then 100%, then the scene
    /// comes, so a retry reaches the new attempt's first frame in four frames (67 ms at 60 frames a second).
    /// </summary>
    public const float BackgroundStep = 0.45f;

    private readonly GameHost host;
    private readonly List<SceneDefinition> build = new();
    private SceneDefinition? pending;
    private AsyncLoad? background;

    internal SceneManager(GameHost host) => this.host = host;

    public IReadOnlyList<SceneDefinition> BuildList => build;

    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Scenes loaded now (the active one; two while a background load holds a scene ready).</summary>
    public int LoadedSceneCount => ActiveSceneIndex < 0 ? 0 : background is { Progress: >= 0.9f } ? 2 : 1;

    /// <summary>Counts loads, so objects know which scene they came with.</summary>
    public int Generation { get; private set; }

    /// <summary>Raised after a scene's objects have run their early creation.</summary>
    public event Action<int, string>? SceneLoaded;

    public void Register(SceneDefinition scene)
    {
        foreach (var s in build)
            if (s.Index == scene.Index || s.Name == scene.Name)
                throw new ArgumentException($"Scene {scene.Index} '{scene.Name}' clashes with {s.Index} '{s.Name}'.");
        build.Add(scene);
    }

    /// <summary>Adds or replaces the scene at an index (a level file played directly).</summary>
    public void RegisterOrReplace(SceneDefinition scene)
    {
        build.RemoveAll(s => s.Index == scene.Index || s.Name == scene.Name);
        build.Add(scene);
    }

    public SceneDefinition? Find(int index)
    {
        foreach (var s in build)
            if (s.Index == index)
                return s;
        return null;
    }

    public SceneDefinition? Find(string name)
    {
        foreach (var s in build)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void LoadScene(int index) => pending = Find(index) ?? throw new ArgumentException($"No scene with build index {index}.");

    public void LoadScene(string name) => pending = Find(name) ?? throw new ArgumentException($"No scene named '{name}'.");

    /// <summary>Starts a background load; it reports progress each frame and switches scenes when done.</summary>
    public AsyncLoad LoadSceneAsync(int index)
    {
        var scene = Find(index) ?? throw new ArgumentException($"No scene with build index {index}.");
        background = new AsyncLoad(scene);
        return background;
    }

    public AsyncLoad LoadSceneAsync(string name)
    {
        var scene = Find(name) ?? throw new ArgumentException($"No scene named '{name}'.");
        background = new AsyncLoad(scene);
        return background;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(GameObject o)
    {
        var root = o;
        while (root.Parent != null)
            root = root.Parent;
        MarkKept(root);
    }

    /// <summary>
    /// Keeps one survivor of a kind across scene loads. The first candidate becomes <paramref name="survivor"/>
    /// and is kept; a later copy (brought in by loading its scene again) is destroyed at once, so it never
    /// gets a frame. A survivor that was destroyed makes way for the next candidate.
    /// </summary>
    /// <returns>Whether the candidate is the one kept.</returns>
    public bool KeepOne<T>(T candidate, ref T? survivor)
        where T : Behaviour
    {
        if (survivor != null && survivor != candidate && !survivor.GameObject.IsDestroyed)
        {
            host.Destroy(candidate.GameObject);
            return false;
        }
        survivor = candidate;
        KeepAcrossLoads(candidate.GameObject);
        return true;
    }

    internal bool HasPending => pending != null;

    /// <summary>Step 2 of the frame: carries out an immediate load asked for last frame.</summary>
    internal void ApplyPending()
    {
        if (pending == null)
            return;
        var scene = pending;
        pending = null;
        Switch(scene);
    }

    /// <summary>Step 8 of the frame: background loads advance.</summary>
    internal void AdvanceBackground()
    {
        if (background == null)
            return;
        var load = background;
        if (load.Progress < 0.9f)
        {
            load.Progress = Math.Min(0.9f, load.Progress + BackgroundStep);
            return;
        }
        background = null;
        pending = null;
        Switch(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void Switch(SceneDefinition scene)
    {
        host.UnloadSceneObjects();
        Generation++;
        ActiveSceneIndex = scene.Index;
        ActiveSceneName = scene.Name;
        host.Time.SceneLoaded();
        host.ForgetMissedTags();
        host.BuildScene(scene);
        SceneLoaded?.Invoke(scene.Index, scene.Name);
    }

    private static void MarkKept(GameObject o)
    {
        o.KeptAcrossLoads = true;
        foreach (var c in o.Children)
            MarkKept(c);
    }
}
