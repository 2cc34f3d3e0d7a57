namespace Slipvault.Game.Content;

/// <summary>One line of a level's <c>things:</c> block: a kind standing on a cell, with its options.</summary>
public abstract record LevelThing(LevelCell Cell, int Line)
{
    /// <summary>The kind as written in level files, such as "bat".</summary>
    public abstract string Kind { get; }
}

/// <summary>A ghost: passes through walls and turns at markers.</summary>
internal sealed record GhostThing(LevelCell Cell, int Line, LevelDirection Start, float Wait, float AngrySpeed, bool OnCollider, bool Enemy)
    : LevelThing(Cell, Line)
{
    public override string Kind => "ghost";
}

/// <summary>A ghost direction marker.</summary>
internal sealed record MarkerThing(LevelCell Cell, int Line, LevelDirection Dir) : LevelThing(Cell, Line)
{
    public override string Kind => "marker";
}

/// <summary>A cell where ghosts fade through a wall.</summary>
internal sealed record WallfadeThing(LevelCell Cell, int Line) : LevelThing(Cell, Line)
{
    public override string Kind => "wallfade";
}

/// <summary>An area (top-left cell, W cells right, H cells down) that starts a waiting ghost and flips the ghosts' mood.</summary>
internal sealed record GhostTriggerThing(LevelCell Cell, int Line, int W, int H, int Ghost) : LevelThing(Cell, Line)
{
    public override string Kind => "ghost-trigger";
}

/// <summary>An area (top-left cell, W cells right, H cells down) that only flips the ghosts' mood.</summary>
internal sealed record MoodTriggerThing(LevelCell Cell, int Line, int W, int H) : LevelThing(Cell, Line)
{
    public override string Kind => "mood-trigger";
}

/// <summary>A bat flying along one axis; <see cref="Start"/> is on that axis.</summary>
internal sealed record BatThing(LevelCell Cell, int Line, LevelAxis Axis, LevelDirection Start, float Speed, float Turn, bool Enemy)
    : LevelThing(Cell, Line)
{
    public override string Kind => "bat";
}

/// <summary>A swinging sword, deadly along its whole blade.</summary>
internal sealed record SwordThing(LevelCell Cell, int Line, float Period, bool Round, bool Flip, bool Enemy) : LevelThing(Cell, Line)
{
    public override string Kind => "sword";
}

/// <summary>A spinning saw that kills like a trap; <see cref="Speed"/> in degrees per second.</summary>
internal sealed record SawThing(LevelCell Cell, int Line, float Speed) : LevelThing(Cell, Line)
{
    public override string Kind => "saw";
}

/// <summary>A harmless spinning decoration; <see cref="Speed"/> in degrees per second.</summary>
internal sealed record SpinnerThing(LevelCell Cell, int Line, float Speed) : LevelThing(Cell, Line)
{
    public override string Kind => "spinner";
}

/// <summary>A portal that moves the hero to the floor cell <see cref="To"/> after <see cref="Delay"/> seconds.</summary>
public sealed record PortalThing(LevelCell Cell, int Line, LevelCell To, float Delay) : LevelThing(Cell, Line)
{
    public override string Kind => "portal";
}

/// <summary>A torch switch on a wall.</summary>
internal sealed record TorchThing(LevelCell Cell, int Line) : LevelThing(Cell, Line)
{
    public override string Kind => "torch";
}

/// <summary>A door drawn on a wall; <see cref="Exit"/> tells an exit door from an entry door.</summary>
internal sealed record DoorThing(LevelCell Cell, int Line, bool Exit) : LevelThing(Cell, Line)
{
    public override string Kind => "door";
}

/// <summary>Sets the arming delay of the spiked wall <c>W</c> at its cell.</summary>
internal sealed record WallSpikesThing(LevelCell Cell, int Line, float Delay) : LevelThing(Cell, Line)
{
    public override string Kind => "wall-spikes";
}
