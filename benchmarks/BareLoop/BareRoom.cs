using System.Numerics;
using Raylib_cs;

namespace Slipvault.Benchmarks;

/// <summary>
/// A room as busy as the game's busiest, drawn with raylib calls alone: 12 x 20 tiles from one atlas,
/// 40 sprites sliding wall to wall, a translucent panel with buttons, and a dozen lines of text.
/// Nothing is allocated per frame: the texts are made once.
/// </summary>
internal sealed class BareRoom : IDisposable
{
    public const int Width = 540, Height = 960;
    private const int Cols = 12, Rows = 20, Cell = 16, Tile = 45, Sprites = 40, Top = 60;

    // Atlas cells: 0 floor, 1 floor with cracks, 2 wall, 3 coin, 4 hero, 5 ghost.
    private const int Floor = 0, Cracked = 1, Wall = 2, Coin = 3, Hero = 4, Ghost = 5, AtlasCells = 6;

    private static readonly Color Ink = new(24, 20, 37, 255);
    private static readonly Color Stone = new(58, 68, 102, 255);
    private static readonly Color StoneDark = new(38, 43, 68, 255);
    private static readonly Color Brick = new(139, 155, 180, 255);
    private static readonly Color Gold = new(254, 174, 52, 255);
    private static readonly Color Cream = new(255, 244, 224, 255);
    private static readonly Color Panel = new(24, 20, 37, 190);

    private readonly Texture2D atlas;
    private readonly int[] tiles = new int[Cols * Rows];
    private readonly string[] lines;
    private readonly string[] counters = new string[100];

    public BareRoom()
    {
        atlas = BuildAtlas();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
                tiles[r * Cols + c] = r == 0 || c == 0 || r == Rows - 1 || c == Cols - 1 || (r % 5 == 0 && c % 4 == 1) ? Wall
                    : (r * 7 + c * 3) % 5 == 0 ? Cracked : Floor;
        lines =
        [
            "Room 10", "Gold 1234", "Stars 2 / 3", "Hearts 3",
            "Swipe to slide", "The hero stops at a wall", "Ghosts drift", "Traps never sleep",
            "Coins: 14 left", "Best: 9 moves", "Shield ready",
        ];
        for (int i = 0; i < counters.Length; i++)
            counters[i] = "Moves " + i;
    }

    public void Draw(int frame)
    {
        float t = frame / 60f;
        Raylib.ClearBackground(Ink);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
                DrawCell(tiles[r * Cols + c], new Rectangle(c * Tile, Top + r * Tile, Tile, Tile), Color.White);
        for (int i = 0; i < Sprites; i++)
        {
            // Each sprite slides along its own row or column and turns back at the walls, like a hazard on patrol.
            float phase = (t * (0.15f + i % 7 * 0.03f) + i * 0.37f) % 2f;
            float along = 1 + (Cols - 3) * (phase < 1f ? phase : 2f - phase);
            bool across = i % 2 == 0;
            float x = across ? along : 1 + i % (Cols - 2);
            float y = across ? 1 + i % (Rows - 2) : 1 + (Rows - 3) * (phase < 1f ? phase : 2f - phase);
            int kind = i == 0 ? Hero : i % 3 == 0 ? Ghost : Coin;
            var tint = kind == Ghost ? new Color(255, 255, 255, 200) : Color.White;
            DrawCell(kind, new Rectangle(x * Tile, Top + y * Tile, Tile, Tile), tint);
        }
        // The HUD: a translucent bar on top, a panel with buttons over the room, and the text.
        Raylib.DrawRectangle(0, 0, Width, Top, Panel);
        Raylib.DrawRectangleRounded(new Rectangle(60, 300, 420, 400), 0.08f, 6, Panel);
        for (int b = 0; b < 3; b++)
            Raylib.DrawRectangleRounded(new Rectangle(110, 530 + b * 54, 320, 44), 0.3f, 6, b == 0 ? Gold : Brick);
        Raylib.DrawText(lines[0], 16, 16, 28, Cream);
        Raylib.DrawText(lines[1], 170, 20, 20, Gold);
        Raylib.DrawText(lines[2], 300, 20, 20, Cream);
        Raylib.DrawText(lines[3], 430, 20, 20, Cream);
        for (int i = 4; i < lines.Length; i++)
            Raylib.DrawText(lines[i], 90, 316 + (i - 4) * 25, 20, Cream);
        Raylib.DrawText(counters[frame / 30 % counters.Length], 90, 316 + 7 * 25, 20, Gold);
    }

    public void Dispose() => Raylib.UnloadTexture(atlas);

    private void DrawCell(int cell, Rectangle destination, Color tint) =>
        Raylib.DrawTexturePro(atlas, new Rectangle(cell * Cell, 0, Cell, Cell), destination, Vector2.Zero, 0f, tint);

    /// <summary>Six 16-pixel cells drawn pixel by pixel at start-up, shown with point filtering as the game's art is.</summary>
    private static Texture2D BuildAtlas()
    {
        var img = Raylib.GenImageColor(AtlasCells * Cell, Cell, Color.Blank);
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
            {
                bool speck = (x * 5 + y * 3) % 11 == 0;
                Raylib.ImageDrawPixel(ref img, Floor * Cell + x, y, speck ? StoneDark : Stone);
                bool crack = x == y / 2 + 4 || (y == 9 && x > 8);
                Raylib.ImageDrawPixel(ref img, Cracked * Cell + x, y, crack ? StoneDark : Stone);
                bool mortar = y % 8 == 7 || (x + (y / 8) * 8) % 16 == 15;
                Raylib.ImageDrawPixel(ref img, Wall * Cell + x, y, mortar ? StoneDark : Brick);
            }
        Raylib.ImageDrawCircle(ref img, Coin * Cell + 8, 8, 5, Gold);
        Raylib.ImageDrawRectangle(ref img, Coin * Cell + 7, 5, 2, 6, Cream);
        Raylib.ImageDrawCircle(ref img, Hero * Cell + 8, 8, 6, Cream);
        Raylib.ImageDrawRectangle(ref img, Hero * Cell + 5, 6, 2, 3, Ink);
        Raylib.ImageDrawRectangle(ref img, Hero * Cell + 9, 6, 2, 3, Ink);
        Raylib.ImageDrawCircle(ref img, Ghost * Cell + 8, 7, 6, new Color(192, 203, 220, 255));
        Raylib.ImageDrawRectangle(ref img, Ghost * Cell + 2, 7, 13, 7, new Color(192, 203, 220, 255));
        Raylib.ImageDrawRectangle(ref img, Ghost * Cell + 5, 6, 2, 2, Ink);
        Raylib.ImageDrawRectangle(ref img, Ghost * Cell + 9, 6, 2, 2, Ink);
        var texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }
}
