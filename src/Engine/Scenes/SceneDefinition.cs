namespace Slipvault.Engine.Scenes;

/// <summary>One entry of the build list: its index, its name, and the code that creates its objects.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<GameHost> Build);
