namespace Slipvault.Game.Abilities;

/// <summary>What one harmful contact with the hero does.</summary>
public enum ContactOutcome
{
    /// <summary>The hero dies and its collider goes, so no further contacts come.</summary>
    Kill,

    /// <summary>The shield holds this time and ends 2 s later.</summary>
    ShieldBreak,

    /// <summary>The shoes hold this time and end 2 s later.</summary>
    ShoeBreak,
}
