using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>Lays a small room out of the atlas, walls joined by their neighbours, to judge the art in place.</summary>
internal static class MockRoom
{
    private const int Cell = 16;

    /// <summary>
    /// '#' and the other wall letters are walls, ' ' the void; any other letter is floor. The legend puts
    /// sprites on a cell by its letter, walls and floor alike.
    /// </summary>
    public static ArtPicture Compose(string[] layout, IReadOnlyDictionary<char, string[]> legend, string wallLetters = "#", int margin = 16)
    {
        int rows = layout.Length, cols = layout[0].Length;
        var picture = new ArtPicture(GameArt.Atlas, cols * Cell + margin * 2, rows * Cell + margin * 2, GameArt.Background);
        bool IsWall(int c, int r) => r >= 0 && c >= 0 && r < rows && c < cols && wallLetters.Contains(layout[r][c]);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                int x = margin + c * Cell, y = margin + r * Cell;
                char ch = layout[r][c];
                if (ch == ' ')
                    continue;
                if (IsWall(c, r))
                {
                    picture.Draw(GameArt.WallName(IsWall(c, r - 1), IsWall(c + 1, r), IsWall(c, r + 1), IsWall(c - 1, r)), x, y);
                    if (IsWall(c, r - 1) && IsWall(c + 1, r) && !IsWall(c + 1, r - 1))
                        picture.Draw("wall_corner_ne", x, y);
                    if (IsWall(c, r - 1) && IsWall(c - 1, r) && !IsWall(c - 1, r - 1))
                        picture.Draw("wall_corner_nw", x, y);
                    if (IsWall(c, r + 1) && IsWall(c + 1, r) && !IsWall(c + 1, r + 1))
                        picture.Draw("wall_corner_se", x, y);
                    if (IsWall(c, r + 1) && IsWall(c - 1, r) && !IsWall(c - 1, r + 1))
                        picture.Draw("wall_corner_sw", x, y);
                    continue;
                }
                picture.Draw(GameArt.FloorName(c, r), x, y);
                if (IsWall(c, r - 1))
                    picture.Draw("floor_shadow", x, y);
            }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                if (legend.TryGetValue(layout[r][c], out var sprites))
                    foreach (var entry in sprites)
                    {
                        var (name, dx, dy, flip) = Parse(entry);
                        picture.DrawCentred(name, margin + c * Cell + Cell / 2 + dx, margin + r * Cell + Cell / 2 + dy, flip);
                    }
        return picture;
    }

    /// <summary>"name", "~name" for mirrored, "name@dx,dy" for an offset in art pixels.</summary>
    private static (string Name, int Dx, int Dy, bool Flip) Parse(string entry)
    {
        bool flip = entry.StartsWith('~');
        if (flip)
            entry = entry[1..];
        int at = entry.IndexOf('@');
        if (at < 0)
            return (entry, 0, 0, flip);
        var parts = entry[(at + 1)..].Split(',');
        return (entry[..at], int.Parse(parts[0]), int.Parse(parts[1]), flip);
    }
}
