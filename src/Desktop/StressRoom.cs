using System.Text;

namespace Slipvault.Desktop;

/// <summary>
/// A generated room for the headless bench: an open hall of a given size with bats flying to and fro
/// along its rows, the hero shut in a corner pocket where no bat reaches.
/// </summary>
internal static class StressRoom
{
    public static string Text(int size, int bats)
    {
        var map = new char[size, size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                map[x, y] = x == 0 || y == 0 || x == size - 1 || y == size - 1 ? '#' : '.';
        map[1, 1] = 'S';
        map[2, 1] = map[1, 2] = map[2, 2] = '#';
        map[size - 2, size - 2] = 'E';
        var things = new StringBuilder();
        int placed = 0;
        // Every other row from the fourth, bats three cells apart, until there are enough.
        for (int y = 4; y < size - 2 && placed < bats; y += 2)
            for (int x = 2; x < size - 2 && placed < bats; x += 3)
            {
                things.Append("bat ").Append(x).Append(',').Append(y)
                    .Append(placed % 2 == 0 ? " axis=horizontal start=right" : " axis=horizontal start=left")
                    .Append(" speed=3\n");
                placed++;
            }
        return GeneratedRoomText.Write("Stress Hall", map, things);
    }

    /// <summary>How many bats a room of that size can take.</summary>
    public static int Room(int size) => ((size - 2 - 4 + 1) / 2) * ((size - 4 + 2) / 3);
}
