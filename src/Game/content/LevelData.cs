using System.Collections.Immutable;
using System.Numerics;

namespace Slipvault.Game.Content;

/// <summary>A floor spike cell: <c>^</c> rises when the hero first steps on it, <c>A</c> (automatic) by itself.</summary>
public readonly record struct FloorSpike(LevelCell Cell, bool Automatic);

/// <summary>A spiked wall <c>W</c> and the delay between the hero's touch and its spikes coming out.</summary>
public readonly record struct WallSpike(LevelCell Cell, float Delay);

/// <summary>
/// One level file, checked and read: never half-loaded, never changed afterwards. Cells are file
/// coordinates (column, row from the top line); <see cref="ToWorld"/> gives world positions, where
/// row r sits at y = <see cref="Height"/> - 1 - r and one cell is one world unit.
/// </summary>
public sealed class LevelData
{
    public const float DefaultWallSpikeDelay = 1f;

    private readonly CellKind[] cells;

    internal LevelData(LevelHeader header, CellKind[] cells, int width, int height, ImmutableArray<LevelThing> things, ThingKindList kinds)
    {
        Kinds = kinds;
        File = header.File;
        Number = header.Number;
        Name = header.Name;
        Unlocks = header.Unlocks;
        Tutorial = header.Tutorial;
        Dark = header.Dark;
        AutoNext = header.AutoNext;
        this.cells = cells;
        Width = width;
        Height = height;
        Things = things;

        // Counted, then filled into plain arrays: no list builders to make ready each time a check starts.
        int coinCount = 0, starCount = 0, trapCount = 0, spikeCount = 0, wallCount = 0;
        foreach (var kind in cells)
        {
            switch (kind)
            {
                case CellKind.Coin: coinCount++; break;
                case CellKind.Star: starCount++; break;
                case CellKind.Trap: trapCount++; break;
                case CellKind.Spikes or CellKind.AutoSpikes: spikeCount++; break;
                case CellKind.SpikedWall: wallCount++; break;
            }
        }
        var coins = new LevelCell[coinCount];
        var stars = new LevelCell[starCount];
        var traps = new LevelCell[trapCount];
        var spikes = new FloorSpike[spikeCount];
        var walls = new WallSpike[wallCount];
        coinCount = starCount = trapCount = spikeCount = wallCount = 0;
        var delays = walls.Length == 0 ? null : WallSpikeDelays(things);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = new LevelCell(x, y);
                switch (CellAt(cell))
                {
                    case CellKind.Spawn: Spawn = cell; break;
                    case CellKind.Exit: Exit = cell; break;
                    case CellKind.Coin: coins[coinCount++] = cell; break;
                    case CellKind.Star: stars[starCount++] = cell; break;
                    case CellKind.Trap: traps[trapCount++] = cell; break;
                    case CellKind.Spikes: spikes[spikeCount++] = new FloorSpike(cell, false); break;
                    case CellKind.AutoSpikes: spikes[spikeCount++] = new FloorSpike(cell, true); break;
                    case CellKind.SpikedWall: walls[wallCount++] = new WallSpike(cell, delays!.GetValueOrDefault(cell, DefaultWallSpikeDelay)); break;
                }
            }
        }
        Coins = new FixedList<LevelCell>(coins);
        Stars = new FixedList<LevelCell>(stars);
        Traps = new FixedList<LevelCell>(traps);
        Spikes = new FixedList<FloorSpike>(spikes);
        SpikedWalls = new FixedList<WallSpike>(walls);
    }

    /// <summary>The file as it was named to the parser; error messages and check lines start with it.</summary>
    public string File { get; }

    /// <summary>The level's number (its scene's build index): NN of NN.level, 0 when the file name has none.</summary>
    public int Number { get; }

    public string Name { get; }

    /// <summary>The level that completing this one opens on the level select.</summary>
    public int Unlocks { get; }

    public bool Tutorial { get; }

    public bool Dark { get; }

    /// <summary>Seconds after which the next scene loads by itself; 0 or less: never.</summary>
    public float AutoNext { get; }

    /// <summary>Columns: the length of the longest map row.</summary>
    public int Width { get; }

    /// <summary>Rows of the map.</summary>
    public int Height { get; }

    public LevelCell Spawn { get; }

    public LevelCell Exit { get; }

    public IReadOnlyList<LevelCell> Coins { get; }

    /// <summary>At most three, in reading order: the index is the star's number 0, 1, 2.</summary>
    public IReadOnlyList<LevelCell> Stars { get; }

    public IReadOnlyList<LevelCell> Traps { get; }

    public IReadOnlyList<FloorSpike> Spikes { get; }

    public IReadOnlyList<WallSpike> SpikedWalls { get; }

    /// <summary>The kinds the room was read with: what builds, solves and reports each of its things.</summary>
    public ThingKindList Kinds { get; }

    /// <summary>The things block in file order.</summary>
    public IReadOnlyList<LevelThing> Things { get; }

    public bool Contains(LevelCell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    /// <summary>The kind of a cell; <see cref="CellKind.Nothing"/> outside the map.</summary>
    public CellKind CellAt(LevelCell cell) => Contains(cell) ? cells[cell.Y * Width + cell.X] : CellKind.Nothing;

    public CellKind CellAt(int x, int y) => CellAt(new LevelCell(x, y));

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 ToWorld(LevelCell cell) => cell.ToWorld(Height);

    /// <summary>The things of one kind, in file order.</summary>
    public IReadOnlyList<T> ThingsOf<T>() where T : LevelThing => [.. Things.OfType<T>()];

    /// <summary>Each spiked wall's delay by its cell, the first given for it: one pass, however many walls and things.</summary>
    private static Dictionary<LevelCell, float> WallSpikeDelays(ImmutableArray<LevelThing> things)
    {
        var delays = new Dictionary<LevelCell, float>();
        foreach (var t in things)
            if (t is WallSpikesThing w)
                delays.TryAdd(w.Cell, w.Delay);
        return delays;
    }
}

/// <summary>The header values of a level file, defaults filled in.</summary>
internal sealed record LevelHeader(string File, int Number, string Name, int Unlocks, bool Tutorial, bool Dark, float AutoNext);
