using System.Numerics;

namespace Slipvault.Engine.Physics;

/// <summary>
/// Which colliders may touch which, for rooms with many moving colliders: every live collider is filed under the
/// unit cells its box covers, so a box is only compared with those sharing a cell. Boxes of many cells, or not
/// numbers, go on a list every query takes. Built again whenever a contact may have changed anything.
/// </summary>
internal sealed class ContactGrid
{
    /// <summary>A box covering more cells than this goes on the list every query takes.</summary>
    private const int BigCells = 64;

    /// <summary>A grid larger than this many cells is not built; the contacts are then checked pair by pair.</summary>
    private const int MaxCells = 1 << 22;

    private int minX, minY, width, height;
    private int[] cellStart = new int[1];
    private int[] cursor = new int[1];
    private int[] entries = Array.Empty<int>();
    private int[] stamp = Array.Empty<int>();
    private int stampNow;
    private readonly List<int> big = new();
    private (int X0, int Y0, int X1, int Y1)[] spans = Array.Empty<(int, int, int, int)>();

    /// <summary>Files every live collider; false when the colliders spread too far for a grid.</summary>
    public bool Build(List<Collider> colliders, Vector2[] boxMin, Vector2[] boxMax)
    {
        int n = colliders.Count;
        if (spans.Length < n)
        {
            spans = new (int, int, int, int)[Math.Max(n, spans.Length * 2)];
            stamp = new int[spans.Length];
        }
        big.Clear();
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            spans[i] = (0, 0, -1, -1);
            if (!c.Live)
                continue;
            if (!Cells(boxMin[i], boxMax[i], out var s) || (long)(s.X1 - s.X0 + 1) * (s.Y1 - s.Y0 + 1) > BigCells)
            {
                big.Add(i);
                continue;
            }
            spans[i] = s;
            x0 = Math.Min(x0, s.X0);
            y0 = Math.Min(y0, s.Y0);
            x1 = Math.Max(x1, s.X1);
            y1 = Math.Max(y1, s.Y1);
        }
        if (x0 > x1)
        {
            minX = minY = 0;
            width = height = 0;
            return true;
        }
        long cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        if (cells > MaxCells)
            return false;
        minX = x0;
        minY = y0;
        width = x1 - x0 + 1;
        height = y1 - y0 + 1;
        int count = (int)cells;
        if (cellStart.Length < count + 1)
        {
            cellStart = new int[count + 1];
            cursor = new int[count + 1];
        }
        Array.Clear(cellStart, 0, count + 1);
        int total = 0;
        for (int i = 0; i < n; i++)
        {
            var s = spans[i];
            for (int y = s.Y0; y <= s.Y1; y++)
                for (int x = s.X0; x <= s.X1; x++)
                {
                    cellStart[Cell(x, y) + 1]++;
                    total++;
                }
        }
        for (int k = 0; k < count; k++)
            cellStart[k + 1] += cellStart[k];
        if (entries.Length < total)
            entries = new int[Math.Max(total, entries.Length * 2)];
        Array.Copy(cellStart, cursor, count);
        for (int i = 0; i < n; i++)
        {
            var s = spans[i];
            for (int y = s.Y0; y <= s.Y1; y++)
                for (int x = s.X0; x <= s.X1; x++)
                    entries[cursor[Cell(x, y)]++] = i;
        }
        return true;
    }

    /// <summary>The indices from <paramref name="from"/> on of colliders that may overlap the box, ascending, each once.</summary>
    public void Query(Collider a, int from, List<int> result)
    {
        result.Clear();
        if (++stampNow == int.MaxValue)
        {
            Array.Clear(stamp);
            stampNow = 1;
        }
        foreach (int i in big)
            Take(i, from, result);
        a.GetBounds(out var min, out var max);
        if (!Cells(min, max, out var s))
        {
            // A box that is not a number overlaps nothing, as the pair test says too.
            result.Sort();
            return;
        }
        int qx0 = Math.Max(s.X0, minX), qy0 = Math.Max(s.Y0, minY);
        int qx1 = Math.Min(s.X1, minX + width - 1), qy1 = Math.Min(s.Y1, minY + height - 1);
        for (int y = qy0; y <= qy1; y++)
            for (int x = qx0; x <= qx1; x++)
            {
                int cell = Cell(x, y);
                for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                    Take(entries[k], from, result);
            }
        result.Sort();
    }

    private void Take(int i, int from, List<int> result)
    {
        if (i < from || stamp[i] == stampNow)
            return;
        stamp[i] = stampNow;
        result.Add(i);
    }

    private int Cell(int x, int y) => (y - minY) * width + (x - minX);

    private static bool Cells(Vector2 min, Vector2 max, out (int X0, int Y0, int X1, int Y1) s)
    {
        s = default;
        const float Far = 1 << 24;
        if (!(min.X > -Far && min.Y > -Far && max.X < Far && max.Y < Far && min.X <= max.X && min.Y <= max.Y))
            return false;
        s = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y));
        return true;
    }
}
