using System.Text;

namespace Slipvault.Game.Editor;

/// <summary>
/// A room being made in the editor: map characters on a grid of at most <see cref="MaxSide"/> cells a side, its
/// things and its name. It reads and writes level files, so what the editor shows is what the file holds.
/// </summary>
public sealed class RoomDraft
{
    public const int MaxSide = 20;
    public const int MinSide = 3;
    public const string DefaultName = "My room";

    private readonly char[] cells = new char[MaxSide * MaxSide];

    public RoomDraft(int width, int height)
    {
        Width = Math.Clamp(width, MinSide, MaxSide);
        Height = Math.Clamp(height, MinSide, MaxSide);
        Array.Fill(cells, ' ');
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                cells[y * MaxSide + x] = x == 0 || y == 0 || x == Width - 1 || y == Height - 1 ? '#' : '.';
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public string Name { get; set; } = DefaultName;

    public List<DraftThing> Things { get; } = [];

    /// <summary>Header lines the editor has no field for (such as <c>dark: yes</c>), kept as the file had them.</summary>
    public List<string> KeptHeader { get; } = [];

    /// <summary>The file line of the map's first row in <see cref="ToLevelText"/>, counted from 1.</summary>
    public int FirstMapLine => 3 + KeptHeader.Count;

    /// <summary>The file line of a thing's line in <see cref="ToLevelText"/>, counted from 1.</summary>
    public int ThingLine(int index) => FirstMapLine + Height + 2 + index;

    /// <summary>A copy to keep in the undo history.</summary>
    public RoomDraft Copy()
    {
        var copy = new RoomDraft(Width, Height) { Name = Name };
        cells.CopyTo(copy.cells, 0);
        copy.Things.AddRange(Things);
        copy.KeptHeader.AddRange(KeptHeader);
        return copy;
    }

    /// <summary>Takes every cell, thing and name of another draft (an undo or redo).</summary>
    public void CopyFrom(RoomDraft other)
    {
        Width = other.Width;
        Height = other.Height;
        Name = other.Name;
        other.cells.CopyTo(cells, 0);
        Things.Clear();
        Things.AddRange(other.Things);
        KeptHeader.Clear();
        KeptHeader.AddRange(other.KeptHeader);
    }

    /// <summary>The same room: cells, things and name.</summary>
    public bool SameAs(RoomDraft other) => ToLevelText() == other.ToLevelText();

    public char At(int x, int y) => Contains(x, y) ? cells[y * MaxSide + x] : ' ';

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Puts a map character on a cell; false when nothing changed.</summary>
    public bool Set(int x, int y, char c)
    {
        if (!Contains(x, y) || CellKinds.FromChar(c) == null || cells[y * MaxSide + x] == c)
            return false;
        cells[y * MaxSide + x] = c;
        return true;
    }

    /// <summary>The first thing on a cell, or null.</summary>
    public DraftThing? ThingAt(int x, int y)
    {
        foreach (var t in Things)
            if (t.X == x && t.Y == y)
                return t;
        return null;
    }

    /// <summary>Grows (more above 0) or shrinks the room at one edge; things on a row or column taken go with it.</summary>
    public bool Resize(LevelDirection edge, int more)
    {
        bool across = edge is LevelDirection.Left or LevelDirection.Right;
        int side = across ? Width : Height;
        int next = side + more;
        if (more == 0 || next < MinSide || next > MaxSide)
            return false;
        var old = (char[])cells.Clone();
        int oldW = Width, oldH = Height;
        int dx = edge == LevelDirection.Left ? more : 0, dy = edge == LevelDirection.Up ? more : 0;
        if (across)
            Width = next;
        else
            Height = next;
        Array.Fill(cells, ' ');
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                int ox = x - dx, oy = y - dy;
                cells[y * MaxSide + x] = ox >= 0 && oy >= 0 && ox < oldW && oy < oldH ? old[oy * MaxSide + ox] : '#';
            }
        for (var i = Things.Count - 1; i >= 0; i--)
        {
            var t = Things[i] with { X = Things[i].X + dx, Y = Things[i].Y + dy };
            if (Contains(t.X, t.Y))
                Things[i] = t;
            else
                Things.RemoveAt(i);
        }
        return true;
    }

    /// <summary>The level file of the room.</summary>
    public string ToLevelText()
    {
        var text = new StringBuilder();
        text.Append("name: ").Append(Name.Trim().Length == 0 ? DefaultName : Name.Trim()).Append('\n');
        foreach (var line in KeptHeader)
            text.Append(line).Append('\n');
        text.Append("map:\n");
        for (var y = 0; y < Height; y++)
        {
            // Spaces at a row's end are nothing to the format too; a row of nothing alone is left for it to refuse.
            int end = Width;
            while (end > 0 && cells[y * MaxSide + end - 1] == ' ')
                end--;
            text.Append(cells, y * MaxSide, end).Append('\n');
        }
        if (Things.Count > 0)
        {
            text.Append("\nthings:\n");
            foreach (var t in Things)
                text.Append(t.Line).Append('\n');
        }
        return text.ToString();
    }
}
