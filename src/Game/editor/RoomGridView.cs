/*
 * Draws the draft held by RoomEditing and turns pointer positions into edits of it. CellSize and
 * Origin set the layout afresh from the rectangle and the draft's size, and both drawing and hit
 * testing go through them, so a resized room stays lined up with the pointer. A press or drag goes
 * through PaintAt to CellAt, then moves the cursor and paints. The view changes no cell itself:
 * RoomEditing makes the edit, keeps the undo and judges the room. Art is looked up once, on the
 * first draw with a room.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>
/// The room being made, drawn with the game's own art at the largest size that fits its rectangle: floor and joined
/// walls, what stands on each cell, the things, the cursor, and the cell the format's error names. A click or a drag
/// paints with the chosen tool.
/// </summary>
public sealed class RoomGridView : Widget
{
    private static readonly Rgba CursorColour = new(255, 204, 84);
    private static readonly Rgba ErrorColour = new(230, 60, 60);
    private static readonly Rgba NothingColour = new(12, 10, 18);

    private readonly Sprite[] walls = new Sprite[16];
    /// <summary>
    /// Indexed by map character; null means the cell shows only its floor, wall or blank.
    /// </summary>
    private readonly Sprite?[] cellArt = new Sprite?[128];
    private readonly Dictionary<string, Sprite> thingArt = new(StringComparer.Ordinal);
    private Sprite? floor;
    private Sprite? spikedPlate;
    private int lastX = -1, lastY = -1;

    public RoomGridView() => RaycastTarget = true;

    public RoomEditing? Editing;

    /// <summary>The side of a cell on the screen, in logical pixels.</summary>
    public float CellSize(RoomDraft draft) => MathF.Floor(MathF.Min(Rect.W / draft.Width, Rect.H / draft.Height));

    /// <summary>The cell under a screen point, or false outside the room.</summary>
    public bool CellAt(Vector2 p, out int x, out int y)
    {
        x = y = -1;
        if (Editing == null)
            return false;
        var d = Editing.Draft;
        float size = CellSize(d);
        var (left, top) = Origin(d, size);
        // Floor, not a plain cast: a point just left of the room gives -0.3, which a cast would
        // make column 0 but Floor makes -1, and Contains then refuses it.
        x = (int)MathF.Floor((p.X - left) / size);
        y = (int)MathF.Floor((p.Y - top) / size);
        return d.Contains(x, y);
    }

    /// <summary>Where a cell's top-left corner is drawn.</summary>
    public Vector2 CellCorner(int x, int y)
    {
        // Needs Editing to be set, where CellAt answers false without it.
        var d = Editing!.Draft;
        float size = CellSize(d);
        var (left, top) = Origin(d, size);
        return new Vector2(left + x * size, top + y * size);
    }

    private (float Left, float Top) Origin(RoomDraft d, float size)
    {
        // Splits the spare space evenly: a 9 x 11 room in 400 x 300 has cells of 27, so it starts
        // 78.5 from the left and 1.5 from the top.
        var r = ScreenRect;
        return (r.X + (r.W - size * d.Width) / 2, r.Y + (r.H - size * d.Height) / 2);
    }

    protected override void PointerDown(Vector2 p) => PaintAt(p, fresh: true);

    protected override void PointerDrag(Vector2 p, Vector2 delta) => PaintAt(p, fresh: false);

    private void PaintAt(Vector2 p, bool fresh)
    {
        // A drag reports many points in one cell, and each Paint copies the draft before it knows
        // whether anything changes, so a repeat of the last cell is skipped. A new press always
        // paints, as the tool may have changed since.
        if (Editing == null || !CellAt(p, out int x, out int y) || (!fresh && x == lastX && y == lastY))
            return;
        lastX = x;
        lastY = y;
        Editing.PutCursor(x, y);
        Editing.Paint(x, y);
    }

    protected override void Draw(DrawList list, Atlas atlas)
    {
        if (Editing == null)
            return;
        // LoadArt fills all the art together, so floor alone tells whether it has run.
        if (floor == null)
            LoadArt(atlas);
        var d = Editing.Draft;
        float size = CellSize(d);
        var (left, top) = Origin(d, size);
        for (int y = 0; y < d.Height; y++)
        {
            for (int x = 0; x < d.Width; x++)
            {
                float cx = left + (x + 0.5f) * size, cy = top + (y + 0.5f) * size;
                char c = d.At(x, y);
                if (c == ' ')
                    list.Rect(atlas.White, cx - size / 2, cy - size / 2, size, size, NothingColour);
                else if (c is '#' or 'W')
                    list.Sprite(WallAt(d, x, y), cx, cy, size, size, Rgba.White);
                else
                    list.Sprite(floor!, cx, cy, size, size, Rgba.White);
                // The spiked plate goes over the joined wall drawn just above; other characters
                // with art go over the floor.
                if (c == 'W')
                    list.Sprite(spikedPlate!, cx, cy, size, size, Rgba.White);
                else if (c < cellArt.Length && cellArt[c] is Sprite on)
                    list.Sprite(on, cx, cy, size, size, Rgba.White);
            }
        }
        // Things wait until every cell is drawn, so no floor covers them. A kind with no picture
        // loaded is passed over.
        foreach (var t in d.Things)
            if (d.Contains(t.X, t.Y) && thingArt.TryGetValue(t.Kind, out var art))
                list.Sprite(art, left + (t.X + 0.5f) * size, top + (t.Y + 0.5f) * size, size * 0.8f, size * 0.8f, Rgba.White);
        if (Editing.Verdict.Cell is LevelCell bad && d.Contains(bad.X, bad.Y))
            Outline(list, atlas, left + bad.X * size, top + bad.Y * size, size, ErrorColour);
        // Drawn last, so the cursor's outline covers the error's when both are on one cell.
        Outline(list, atlas, left + Editing.Cursor.X * size, top + Editing.Cursor.Y * size, size, CursorColour);
    }

    private Sprite WallAt(RoomDraft d, int x, int y)
    {
        // Each neighbouring wall adds its flag, and the sum picks the sprite, so the flags must
        // agree with the numbering of the wall_ sprites. The top-left corner of a new room has
        // walls to its right and below, giving WallRight | WallDown; At returns a space outside
        // the room, so edges never join outwards.
        int mask = (IsWall(d.At(x, y - 1)) ? DungeonArt.WallUp : 0) | (IsWall(d.At(x + 1, y)) ? DungeonArt.WallRight : 0)
            | (IsWall(d.At(x, y + 1)) ? DungeonArt.WallDown : 0) | (IsWall(d.At(x - 1, y)) ? DungeonArt.WallLeft : 0);
        return walls[mask];
    }

    /// <summary>
    /// Draw tests for the same two characters before it calls WallAt, so a further wall character
    /// has to go in both.
    /// </summary>
    private static bool IsWall(char c) => c is '#' or 'W';

    private static void Outline(DrawList list, Atlas atlas, float x, float y, float size, Rgba colour)
    {
        // A tenth of the cell, but at least 2: a cell of 40 gets strips 4 thick, all inside the
        // cell.
        float t = MathF.Max(2, size / 10);
        list.Rect(atlas.White, x, y, size, t, colour);
        list.Rect(atlas.White, x, y + size - t, size, t, colour);
        list.Rect(atlas.White, x, y, t, size, colour);
        list.Rect(atlas.White, x + size - t, y, t, size, colour);
    }

    /// <summary>A kind's picture: the sprite of that name, or the first frame of the animation of that name.</summary>
    public static Sprite Picture(Atlas atlas, string name) =>
        atlas.TryGet(name, out var s) || atlas.TryGet(name + "_0", out s) ? s : atlas[EditorPalette.UnknownSprite];

    private void LoadArt(Atlas atlas)
    {
        for (int i = 0; i < walls.Length; i++)
            walls[i] = atlas["wall_" + i];
        floor = atlas["floor_0"];
        spikedPlate = atlas["wall_spiked_plate"];
        foreach (var tool in EditorPalette.Tools)
        {
            var sprite = Picture(atlas, tool.Sprite);
            // The four characters left out are drawn by Draw's own branches; an entry here would
            // put '#' or '.' art on a second time.
            if (tool.MapChar is char c && c is not ('#' or '.' or ' ' or 'W') && c < cellArt.Length)
                cellArt[c] = sprite;
            else if (tool.ThingKind is string kind)
                thingArt[kind] = sprite;
        }
    }
}
