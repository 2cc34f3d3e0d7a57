namespace Slipvault.Game;

/// <summary>One stretch of fifteen rooms with its own name, stones, decoration and tune.</summary>
/// <param name="Index">0 for the first world.</param>
/// <param name="Name">Shown on the level select.</param>
/// <param name="ArtPrefix">Prefix of the world's floor and wall sprites ("" for the first world's own names).</param>
internal sealed record World(int Index, string Name, string ArtPrefix)
{
    /// <summary>The first room of the world.</summary>
    public int FirstRoom => Index * Worlds.RoomsPerWorld + 1;

    /// <summary>The last room of the world.</summary>
    public int LastRoom => FirstRoom + Worlds.RoomsPerWorld - 1;
}
