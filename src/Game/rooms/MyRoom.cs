namespace Slipvault.Game.Rooms;

/// <summary>One of the player's own rooms as My rooms lists it: its file, name, size, par and best (null when none yet).</summary>
internal sealed record MyRoom(string File, string Name, int Width, int Height, int? Par, int? AllStars, int? Best, int? BestAllStars, bool Proven);
