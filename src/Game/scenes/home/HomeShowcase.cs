/*
 * Draws a fixed picture from UI images: a ring of wall around a single row of floor, with torches,
 * hero, pickups and exit on top. Build lays the grid first and the decorations after it, as
 * children of one area, so later images cover earlier ones. Positions are given in cells, which
 * CellRect turns into pixels relative to that area.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>A little lit room on the home page: the hero by the wall, coins and a star on the way to the stairs.</summary>
internal static class HomeShowcase
{
    public const int Columns = 7;
    public const int Rows = 3;

    /// <summary>Screen pixels of one room cell.</summary>
    public const float Cell = 48;

    public static GameObject Build(GameObject parent, float x, float y)
    {
        var room = HomeKit.Area(parent, "Showcase", new UiRect(x, y, Columns * Cell, Rows * Cell));
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                var at = CellRect(col, row);
                if (IsWall(col, row))
                {
                    // Neighbours are passed as up, right, down, left. At column 3, row 0 only the
                    // one below is floor, giving true, true, false, true.
                    var name = GameArt.WallName(IsWall(col, row - 1), IsWall(col + 1, row), IsWall(col, row + 1), IsWall(col - 1, row));
                    Tile(room, "Wall", name, at);
                }
                else
                {
                    Tile(room, "Floor", GameArt.FloorName(col, row), at);
                    if (IsWall(col, row - 1))
                        Tile(room, "Shadow", "floor_shadow", at);
                }
            }
        }
        Torch(room, 2);
        Torch(room, 4);
        Tile(room, "HeroShadow", "shadow", CellRect(1, 1));
        Animated(room, "Hero", "hero_idle", 4f, CellRect(1, 1));
        Animated(room, "Coin", "coin", 8f, Shrunk(CellRect(2, 1), 0.6f));
        Animated(room, "Coin", "coin", 8f, Shrunk(CellRect(3, 1), 0.6f));
        Animated(room, "Star", "star", 6f, Shrunk(CellRect(4, 1), 0.8f));
        Animated(room, "Exit", "exit", 5f, CellRect(5, 1));
        return room;
    }

    /// <summary>
    /// Cells outside the grid count as wall too, so border tiles can ask about neighbours without a
    /// bounds check. With 7 by 3 cells, only columns 1 to 5 of row 1 are floor.
    /// </summary>
    private static bool IsWall(int col, int row) => row <= 0 || row >= Rows - 1 || col <= 0 || col >= Columns - 1;

    private static UiRect CellRect(int col, int row) => new(col * Cell, row * Cell, Cell, Cell);

    /// <summary>
    /// Shrinks around the centre: a 48 pixel cell at 0.6 becomes 28.8 wide, with 9.6 free on each
    /// side.
    /// </summary>
    private static UiRect Shrunk(UiRect r, float k) => UiRect.Centered(r.CenterX, r.CenterY, r.W * k, r.H * k);

    private static void Torch(GameObject room, int col)
    {
        var at = CellRect(col, 0);
        // The glow is 105.6 pixels across, wider than its cell, and is added before the flame so
        // that the flame stays in front.
        var glow = UiKit.Icon(room, "light_glow", UiRect.Centered(at.CenterX, at.CenterY + 10, Cell * 2.2f, Cell * 2.2f));
        glow.Color = new Rgba(255, 255, 255, 150);
        Animated(room, "Torch", "torch_lit", 8f, at);
    }

    private static void Tile(GameObject room, string name, string sprite, UiRect rect)
    {
        var image = room.AddChild(name).AddComponent<Image>();
        image.Rect = rect;
        image.Sprite = GameArt.Atlas[sprite];
        image.RaycastTarget = false;
    }

    private static void Animated(GameObject room, string name, string set, float frameRate, UiRect rect)
    {
        var o = room.AddChild(name);
        var image = o.AddComponent<Image>();
        image.Rect = rect;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var frames = GameArt.Frames(set);
        image.Sprite = frames[0];
        // A set with one frame stays a still image without an animator; an empty set would already
        // have failed at frames[0].
        if (frames.Length < 2)
            return;
        var anim = o.AddComponent<Animator>();
        anim.TargetImage = image;
        anim.AddState("Loop", new AnimationClip(set, frames, frameRate, true));
    }
}
