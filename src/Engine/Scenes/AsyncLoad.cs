namespace Slipvault.Engine.Scenes;

/// <summary>A background scene load: its progress rises over a few frames, then the scene replaces the active one.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(SceneDefinition scene) => Scene = scene;

    public SceneDefinition Scene { get; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
