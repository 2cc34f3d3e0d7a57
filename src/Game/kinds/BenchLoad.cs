namespace Slipvault.Game.Kinds;

/// <summary>What a kind costs a frame: the bench times the room with the most moving things, then the most others.</summary>
public enum BenchLoad
{
    None,
    Moving,
    Other,
}
