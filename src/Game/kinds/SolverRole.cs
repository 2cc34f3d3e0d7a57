namespace Slipvault.Game.Kinds;

/// <summary>How the solver treats a kind: it proves routes on the still layout, so a moving kind is counted, not solved.</summary>
[Flags]
public enum SolverRole
{
    /// <summary>Nothing the solver needs: decoration, a pickup handled by its own cell, a thing that guides others.</summary>
    None = 0,

    /// <summary>Stops the hero.</summary>
    Wall = 1,

    /// <summary>Kills at any touch, always.</summary>
    Deadly = 2,

    /// <summary>Kills on a beat or after a touch: the solver follows its timing.</summary>
    Timed = 4,

    /// <summary>Moves on its own: left out of the proof, counted among the room's enemies.</summary>
    Moving = 8,

    /// <summary>Sends the hero on to another cell.</summary>
    Portal = 16,
}
