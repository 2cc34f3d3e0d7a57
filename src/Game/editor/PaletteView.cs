/*
 * Lays the tools out in fixed square slots, left to right and then down, and turns a click back
 * into the same numbering. Drawing and clicking share Slot and PerRow, so the two must change
 * together. The chosen index is held by RoomEditing; only the looked-up art is kept here.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Editor;

/// <summary>Every tool of the palette in rows, drawn with its art; the chosen one is framed, and a click chooses one.</summary>
public sealed class PaletteView : Widget
{
    public const float Slot = 40;

    private static readonly Rgba Frame = new(255, 204, 84);
    private static readonly Rgba Well = new(30, 26, 40);
    private Sprite?[]? art;

    public PaletteView() => RaycastTarget = true;

    public RoomEditing? Editing;

    public int PerRow => Math.Max(1, (int)(Rect.W / Slot));

    /// <summary>The centre of a tool's slot on the screen.</summary>
    public Vector2 SlotCentre(int index) =>
        new(ScreenRect.X + (index % PerRow + 0.5f) * Slot, ScreenRect.Y + (index / PerRow + 0.5f) * Slot);

    protected override void PointerDown(Vector2 p)
    {
        int col = (int)((p.X - ScreenRect.X) / Slot), row = (int)((p.Y - ScreenRect.Y) / Slot);
        // With five slots a row, a click 130 right and 50 down is column 3, row 1, so tool 8. The
        // column check drops clicks in the strip right of the last slot; ChooseTool ignores an
        // index past the last tool.
        if (col >= 0 && col < PerRow && row >= 0)
            Editing?.ChooseTool(row * PerRow + col);
    }

    protected override void Draw(DrawList list, Atlas atlas)
    {
        if (Editing == null)
            return;
        var tools = EditorPalette.Tools;
        art ??= LoadArt(atlas, tools);
        for (int i = 0; i < tools.Count; i++)
        {
            var c = SlotCentre(i);
            list.Rect(atlas.White, c.X - Slot / 2 + 1, c.Y - Slot / 2 + 1, Slot - 2, Slot - 2, i == Editing.ToolIndex ? Frame : Well);
            if (art[i] is Sprite s)
                list.Sprite(s, c.X, c.Y, Slot - 8, Slot - 8, Rgba.White);
        }
    }

    private static Sprite?[] LoadArt(Atlas atlas, IReadOnlyList<EditorTool> tools)
    {
        var sprites = new Sprite?[tools.Count];
        for (int i = 0; i < tools.Count; i++)
        {
            if (tools[i].MapChar == ' ')
                continue;
            sprites[i] = RoomGridView.Picture(atlas, tools[i].Sprite);
        }
        return sprites;
    }
}
