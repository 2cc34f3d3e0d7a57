/*
 * Turns the text rows of a map block into a grid of cell kinds and reports broken rules to the
 * caller's error list. Read returns null for a map that is empty or too large; past that point it
 * goes on after errors, so a grid that is not null may still break the rules and the error list
 * decides. It fills the cells row by row, lets CloseShortRows patch the outer wall, then has
 * CheckClosed look for openings beside floor cells. MapGrid wraps the same array those steps work
 * on.
 */
namespace Slipvault.Game.Content;

/// <summary>The map block as a grid of cells, with its rules checked.</summary>
internal sealed class MapGrid
{
    /// <summary>
    /// The array is kept, not copied, so later writes to it show in the grid. It must hold width *
    /// height cells, row by row: at a width of 5, the cell 2,1 is at 1 * 5 + 2 = 7.
    /// </summary>
    public MapGrid(CellKind[] cells, int width, int height)
    {
        Cells = cells;
        Width = width;
        Height = height;
    }

    public CellKind[] Cells { get; }

    public int Width { get; }

    public int Height { get; }

    public bool Contains(LevelCell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    /// <summary>
    /// Outside the map the answer is Nothing, so a neighbour can be asked for without a bounds
    /// test. Without the check, x = -1 would read the last cell of the row above.
    /// </summary>
    public CellKind At(LevelCell cell) => Contains(cell) ? Cells[cell.Y * Width + cell.X] : CellKind.Nothing;
}

/// <summary>Reads the map rows: known characters, one spawn, one exit, at most three stars, and a room closed in by walls.</summary>
internal static class MapReader
{
    public const int MaxStars = 3;

    private static readonly LevelDirection[] Sides = [LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right];

    /// <summary>The grid, or null when there are no rows; errors go to <paramref name="errors"/>.</summary>
    public static MapGrid? Read(string file, int mapLine, List<SourceLine> rows, List<LevelError> errors)
    {
        if (rows.Count == 0)
        {
            errors.Add(new LevelError(file, mapLine, null, "the map has no rows"));
            return null;
        }
        if (rows.Count > LevelBounds.MaxHeight)
        {
            // Rows count from 0, so this index is the first row past the limit.
            errors.Add(new LevelError(file, rows[LevelBounds.MaxHeight].Line, null, $"the map has {rows.Count} rows; a room has at most {LevelBounds.MaxHeight}"));
            return null;
        }
        var width = 0;
        foreach (var row in rows)
        {
            if (row.Text.Length > LevelBounds.MaxWidth)
            {
                errors.Add(new LevelError(file, row.Line, LevelBounds.MaxWidth + 1, $"the map row is {row.Text.Length} cells long; a room is at most {LevelBounds.MaxWidth} cells wide"));
                return null;
            }
            width = Math.Max(width, row.Text.Length);
        }
        var height = rows.Count;
        // Sized by the longest row; cells past a shorter row's end, and those with an unknown
        // character, keep the enum's default.
        var cells = new CellKind[width * height];
        var badCharacters = false;
        LevelCell? spawn = null, exit = null;
        var stars = 0;

        for (var y = 0; y < height; y++)
        {
            var (line, text) = rows[y];
            for (var x = 0; x < text.Length; x++)
            {
                var kind = CellKinds.FromChar(text[x]);
                if (kind is not CellKind k)
                {
                    errors.Add(new LevelError(file, line, x + 1, $"unknown map character {Show(text[x])}"));
                    badCharacters = true;
                    continue;
                }
                cells[y * width + x] = k;
                var cell = new LevelCell(x, y);
                // A repeated S, E or star gets an error but stays in the grid. && keeps ++stars
                // from running on other kinds; the fourth star and later ones are each reported at
                // their own column.
                if (k == CellKind.Spawn)
                    One(ref spawn, cell, "spawn point S", file, line, errors);
                else if (k == CellKind.Exit)
                    One(ref exit, cell, "exit E", file, line, errors);
                else if (k == CellKind.Star && ++stars > MaxStars)
                    errors.Add(new LevelError(file, line, x + 1, $"a star more than the {MaxStars} a level may have"));
            }
        }
        if (spawn == null)
            errors.Add(new LevelError(file, mapLine, null, "the map has no spawn point S"));
        if (exit == null)
            errors.Add(new LevelError(file, mapLine, null, "the map has no exit E"));

        // This cannot hide an opening from CheckClosed: it fills only cells with no floor beside
        // them, and CheckClosed looks only at cells beside a floor.
        CloseShortRows(cells, width, rows);
        var grid = new MapGrid(cells, width, height);
        // A cell with an unknown character has no kind from the map, so the check could report
        // openings that come only from the bad character.
        if (!badCharacters)
            CheckClosed(file, grid, rows, errors);
        return grid;
    }

    private static void One(ref LevelCell? first, LevelCell cell, string what, string file, int line, List<LevelError> errors)
    {
        if (first is LevelCell earlier)
            errors.Add(new LevelError(file, line, cell.X + 1, $"a second {what} (the first is at {earlier}); a map has exactly one"));
        else
            first = cell;
    }

    /// <summary>Every cell the hero could stand on needs a wall or floor on all four sides, inside the map.</summary>
    private static void CheckClosed(string file, MapGrid grid, List<SourceLine> rows, List<LevelError> errors)
    {
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = new LevelCell(x, y);
                if (!grid.At(cell).IsFloor())
                    continue;
                // Leaving at the first bad side gives a floor cell at most one error, even in a
                // corner.
                foreach (var side in Sides)
                {
                    var next = cell.Step(side);
                    // Tested before At, which also answers Nothing outside the map and would lead
                    // to the wrong message.
                    if (!grid.Contains(next))
                    {
                        errors.Add(new LevelError(file, rows[y].Line, x + 1, $"floor cell {cell} is on the edge of the map; the room must be closed in by walls"));
                        break;
                    }
                    if (grid.At(next) == CellKind.Nothing)
                    {
                        errors.Add(new LevelError(file, rows[y].Line, x + 1, $"floor cell {cell} is next to nothing at {next}; the room must be closed in by walls"));
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// A row written shorter than the map leaves cells past its end; one of those that walls meet on two sides,
    /// with no floor beside it, is a gap in the outer wall and counts as wall. Cells further out stay outside.
    /// </summary>
    private static void CloseShortRows(CellKind[] cells, int width, List<SourceLine> rows)
    {
        var height = rows.Count;
        CellKind At(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? cells[y * width + x] : CellKind.Nothing;
        // Gaps are written only after the scan, so a filled cell never counts as a wall for the
        // next one. Take a top row of four walls and one wall starting each row below: 1,1 has
        // walls above and to the left and is filled, while 2,1 has one wall above and stays.
        // Filling at once would give 2,1 a second wall and spread along the row.
        var gaps = new List<int>();
        for (var y = 0; y < height; y++)
        {
            for (var x = rows[y].Text.Length; x < width; x++)
            {
                CellKind up = At(x, y - 1), down = At(x, y + 1), left = At(x - 1, y), right = At(x + 1, y);
                if (up.IsFloor() || down.IsFloor() || left.IsFloor() || right.IsFloor())
                    continue;
                var walls = (up.IsWall() ? 1 : 0) + (down.IsWall() ? 1 : 0) + (left.IsWall() ? 1 : 0) + (right.IsWall() ? 1 : 0);
                if (walls >= 2)
                    gaps.Add(y * width + x);
            }
        }
        foreach (var i in gaps)
            cells[i] = CellKind.Wall;
    }

    /// <summary>
    /// Blanks and control characters cannot be seen between quotes, so their code is shown: a tab
    /// gives U+0009.
    /// </summary>
    private static string Show(char c) => char.IsControl(c) || char.IsWhiteSpace(c) ? $"U+{(int)c:X4}" : $"'{c}'";
}
