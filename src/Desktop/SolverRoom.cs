using System.Text;

namespace Slipvault.Desktop;

/// <summary>
/// A generated room for the solver's figures: a square of the given size, walled round, with one cell in eight
/// a wall, three stars, forty coins and portals scattered over it, the same room every time for a seed.
/// </summary>
internal static class SolverRoom
{
    public static string Text(int size, int portals, int seed)
    {
        var random = new Random(seed);
        var map = new char[size, size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edge = x == 0 || y == 0 || x == size - 1 || y == size - 1;
                map[x, y] = edge || random.Next(8) == 0 ? '#' : '.';
            }
        // Open round the spawn and the exit, so the hero can leave its corner and reach the way out.
        map[2, 1] = map[1, 2] = map[size - 3, size - 2] = map[size - 2, size - 3] = '.';
        map[1, 1] = 'S';
        map[size - 2, size - 2] = 'E';
        Scatter(map, random, '*', 3);
        Scatter(map, random, 'c', 40);
        var things = new StringBuilder();
        var taken = new HashSet<(int, int)>();
        for (int i = 0; i < portals; i++)
        {
            var at = Floor(map, random);
            var to = Floor(map, random);
            // A portal never lands on another, so no circle of portals can form.
            if (at == to || !taken.Add(at) || taken.Contains(to))
                continue;
            taken.Add(to);
            things.Append("portal ").Append(at.X).Append(',').Append(at.Y)
                .Append(" to=").Append(to.X).Append(',').Append(to.Y).Append(" delay=0.2\n");
        }
        return GeneratedRoomText.Write("Solver Hall", map, things);
    }

    private static void Scatter(char[,] map, Random random, char what, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var (x, y) = Floor(map, random);
            map[x, y] = what;
        }
    }

    private static (int X, int Y) Floor(char[,] map, Random random)
    {
        int size = map.GetLength(0);
        while (true)
        {
            int x = random.Next(1, size - 1), y = random.Next(1, size - 1);
            if (map[x, y] == '.')
                return (x, y);
        }
    }
}
