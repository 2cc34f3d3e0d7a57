/*
 * Draws small scenes through a test host and checks the commands left in the backend's last draw
 * list. The outline test reads sprite commands by their position in that list, as draw order is
 * what puts an outline beneath a whole layer. Each sprite carries its own red value, 1 to 4, by
 * which its command is recognised. The label test reads the one text command after each change of
 * scale or width. The settings are changed between frames, so each check needs a new frame first.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

/// <summary>The high-contrast outline: eight dark copies round each marked sprite, under its whole sorting layer.</summary>
public sealed class OutlineTests
{
    [Fact]
    public void Marked_sprites_get_their_outline_under_their_layer_only_while_outlines_are_on()
    {
        using var t = new TestHost();
        SpriteRenderer? wallA = null, wallB = null, floor = null, hero = null;
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            h.Drawing.Atlas = builder.Build(16);
            h.Create("camera").AddComponent<Camera>();
            floor = Sprite(h, "floor", 0, new Rgba(1, 1, 1), outlined: false);
            wallA = Sprite(h, "wallA", 1, new Rgba(2, 2, 2), outlined: true);
            wallB = Sprite(h, "wallB", 1, new Rgba(3, 3, 3), outlined: true);
            hero = Sprite(h, "hero", 2, new Rgba(4, 4, 4, 128), outlined: true);
        });
        t.Frame();
        Assert.Equal(4, Sprites(t).Count);

        // Two walls give 2 × 8 = 16 outline copies and the hero gives 8. The list then runs: floor
        // at 0, wall outlines at 1 to 16, walls at 17 and 18, hero outline at 19 to 26, hero at
        // 27.
        t.Host.Drawing.Outlines = true;
        t.Host.Drawing.OutlineWidth = 2;
        t.Frame();
        var drawn = Sprites(t);
        // floor, both walls' outlines, the walls, the hero's outline, the hero.
        Assert.Equal(1 + 16 + 2 + 8 + 1, drawn.Count);
        Assert.Equal(1, drawn[0].Color.R);
        Assert.All(drawn.GetRange(1, 16), c => Assert.Equal(new Rgba(0, 0, 0), c.Color));
        Assert.Equal([2, 3], drawn.GetRange(17, 2).Select(c => (int)c.Color.R));
        // The outline is black but takes the sprite's own alpha, here 128, so a half-transparent
        // sprite gets an equally faint outline.
        Assert.All(drawn.GetRange(19, 8), c => Assert.Equal(new Rgba(0, 0, 0, 128), c.Color));
        Assert.Equal(4, drawn[27].Color.R);
        var heroAt = (drawn[27].X, drawn[27].Y);
        var offsets = drawn.GetRange(19, 8).Select(c => (c.X - heroAt.X, c.Y - heroAt.Y)).ToHashSet();
        Assert.Equal(8, offsets.Count);
        // The larger of the two distances must equal OutlineWidth, so the eight copies lie on the
        // edge of a square, diagonals included, and not on a circle.
        Assert.All(offsets, o => Assert.True(Math.Max(Math.Abs(o.Item1), Math.Abs(o.Item2)) == 2, $"offset {o}"));

        hero!.GameObject.SetActive(false);
        t.Host.Drawing.Outlines = false;
        t.Frame();
        Assert.Equal(3, Sprites(t).Count);
    }

    [Fact]
    public void Labels_ask_to_grow_by_the_text_scale_within_the_width_they_give()
    {
        using var t = new TestHost();
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            h.Drawing.Atlas = builder.Build(16);
            var canvas = h.Create("canvas");
            canvas.AddComponent<Canvas>();
            var label = canvas.AddChild("label").AddComponent<Label>();
            label.Rect = new UiRect(0, 0, 200, 40);
            label.Text = "Hint";
            label.FontSize = 20;
        });
        t.Frame();
        Assert.Equal(1f, Text(t).Grow);
        t.Host.Ui.TextScale = 1.5f;
        t.Frame();
        // The font size in the command stays 20 and the scale travels beside it as Grow. GrowW
        // remains 0 until the label sets GrowWidth.
        Assert.Equal((20f, 1.5f, 0f), (Text(t).FontSize, Text(t).Grow, Text(t).GrowW));
        t.Host.FindObjectOfType<Label>()!.GrowWidth = 120;
        t.Frame();
        Assert.Equal(120f, Text(t).GrowW);
    }

    private static SpriteRenderer Sprite(GameHost h, string name, int layer, Rgba colour, bool outlined)
    {
        // The atlas has to be set before this is called, since the tile is looked up at once.
        var s = h.Create(name).AddComponent<SpriteRenderer>();
        s.Sprite = h.Drawing.Atlas!["tile"];
        s.SortingLayer = layer;
        s.Color = colour;
        s.Outlined = outlined;
        return s;
    }

    private static List<DrawCommand> Sprites(TestHost t)
    {
        var list = new List<DrawCommand>();
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                list.Add(c);
        return list;
    }

    private static DrawCommand Text(TestHost t)
    {
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Text)
                return c;
        throw new InvalidOperationException("no text drawn");
    }
}
