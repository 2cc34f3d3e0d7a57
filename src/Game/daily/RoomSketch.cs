namespace Slipvault.Game.Daily;

/// <summary>
/// A room being made, cell by cell, in level-file characters: closed in by walls, its inner walls laid in runs
/// (halls, pillars, alcoves) the way the hand-made rooms are drawn, never as lone one-cell specks.
/// </summary>
public sealed class RoomSketch
{
    public const char Wall = '#';
    public const char Floor = '.';

    private readonly char[] cells;

    public RoomSketch(int width, int height)
    {
        Width = width;
        Height = height;
        cells = new char[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cells[y * width + x] = OnEdge(x, y) ? Wall : Floor;
    }

    public int Width { get; }

    public int Height { get; }

    public char this[int x, int y]
    {
        get => x < 0 || y < 0 || x >= Width || y >= Height ? Wall : cells[y * Width + x];
        set => cells[y * Width + x] = value;
    }

    public bool OnEdge(int x, int y) => x == 0 || y == 0 || x == Width - 1 || y == Height - 1;

    public bool IsWall(int x, int y) => this[x, y] is Wall or 'W';

    /// <summary>Orthogonal neighbours that are wall (outside the map counts as wall).</summary>
    public int WallsAround(int x, int y) =>
        (IsWall(x - 1, y) ? 1 : 0) + (IsWall(x + 1, y) ? 1 : 0) + (IsWall(x, y - 1) ? 1 : 0) + (IsWall(x, y + 1) ? 1 : 0);

    /// <summary>Every plain floor cell, in reading order.</summary>
    public List<LevelCell> FloorCells()
    {
        var list = new List<LevelCell>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y] == Floor)
                    list.Add(new LevelCell(x, y));
        return list;
    }

    /// <summary>Lays a straight run of wall from a cell, kept inside the outer wall.</summary>
    public void Run(int x, int y, int dx, int dy, int length)
    {
        for (int i = 0; i < length; i++, x += dx, y += dy)
            if (x > 0 && y > 0 && x < Width - 1 && y < Height - 1)
                this[x, y] = Wall;
    }

    /// <summary>
    /// Tidies the walls into a hand-made look: a lone inner speck of wall goes back to floor, a floor cell walled on
    /// three sides (a one-cell pocket) is filled, and floor cut off from the largest open part is walled up.
    /// </summary>
    public void Tidy()
    {
        for (int y = 1; y < Height - 1; y++)
            for (int x = 1; x < Width - 1; x++)
                if (this[x, y] == Wall && WallsAround(x, y) == 0)
                    this[x, y] = Floor;
        bool filled = true;
        while (filled)
        {
            filled = false;
            for (int y = 1; y < Height - 1; y++)
                for (int x = 1; x < Width - 1; x++)
                    if (this[x, y] == Floor && WallsAround(x, y) >= 3)
                    {
                        this[x, y] = Wall;
                        filled = true;
                    }
        }
        KeepLargestOpening();
    }

    private void KeepLargestOpening()
    {
        var part = new int[cells.Length];
        var sizes = new List<int> { 0 };
        var queue = new Queue<int>();
        for (int start = 0; start < cells.Length; start++)
        {
            if (cells[start] != Floor || part[start] != 0)
                continue;
            int id = sizes.Count, size = 0;
            part[start] = id;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int at = queue.Dequeue();
                size++;
                int x = at % Width, y = at / Width;
                Visit(x - 1, y, id, part, queue);
                Visit(x + 1, y, id, part, queue);
                Visit(x, y - 1, id, part, queue);
                Visit(x, y + 1, id, part, queue);
            }
            sizes.Add(size);
        }
        int largest = 1;
        for (int id = 2; id < sizes.Count; id++)
            if (sizes[id] > sizes[largest])
                largest = id;
        for (int i = 0; i < cells.Length; i++)
            if (cells[i] == Floor && part[i] != largest)
                cells[i] = Wall;
    }

    private void Visit(int x, int y, int id, int[] part, Queue<int> queue)
    {
        if (this[x, y] != Floor || part[y * Width + x] != 0)
            return;
        part[y * Width + x] = id;
        queue.Enqueue(y * Width + x);
    }

    /// <summary>The map block of a level file: one line a row.</summary>
    public void WriteMap(System.Text.StringBuilder text)
    {
        for (int y = 0; y < Height; y++)
        {
            text.Append(cells, y * Width, Width);
            text.Append('\n');
        }
    }
}
