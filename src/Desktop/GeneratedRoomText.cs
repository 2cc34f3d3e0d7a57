using System.Text;

namespace Slipvault.Desktop;

/// <summary>Writes a generated room as a level file's text: its name, its map row by row, then its things.</summary>
internal static class GeneratedRoomText
{
    public static string Write(string name, char[,] map, StringBuilder things)
    {
        int width = map.GetLength(0), height = map.GetLength(1);
        var text = new StringBuilder();
        text.Append("name: ").Append(name).Append("\n\nmap:\n");
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                text.Append(map[x, y]);
            text.Append('\n');
        }
        text.Append("\nthings:\n").Append(things);
        return text.ToString();
    }
}
