/*
 * Checks that a TileLayer puts the same sprite commands into a frame's draw list as separate
 * sprite renderers do, keeps following parent and camera after it has been drawn, and draws
 * nothing while empty, clear or hidden. Each test builds its scene inside TestHost.Load, runs
 * frames and reads the result through Drawn, which sees only the latest frame, so a change needs a
 * frame before it can be checked. The two comparing tests build the tiles twice under twin
 * parents: children tinted red 1 are the reference, the layer tinted red 2 is measured against
 * them.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class TileLayerTests
{
    /// <summary>A parent moved, scaled, mirrored and turned; each sees the tiles as its own.</summary>
    public static TheoryData<Vector3, Vector2, float> Parents => new()
    {
        { Vector3.Zero, Vector2.One, 0f },
        { new Vector3(3.5f, -2.25f, 0), new Vector2(2f, 0.5f), 0f },
        { new Vector3(1f, 2f, 0), new Vector2(-1.5f, 1f), 30f },
        { new Vector3(-4f, 0.5f, 0), new Vector2(1f, -2f), -135f },
    };

    /// <summary>
    /// The children's commands serve as the expected values, so no screen position is worked out by
    /// hand. The tile list uses "wide" twice with another sprite between, so grouping tiles by
    /// sprite would break the expected order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parents))]
    public void Its_tiles_are_drawn_in_the_order_added_exactly_as_sprites_on_children_at_their_places(Vector3 position, Vector2 scale, float rotation)
    {
        using var t = new TestHost();
        (string Sprite, Vector2 At)[] tiles = [("wide", new(0, 0)), ("tall", new(1, 0)), ("wide", new(-2.5f, 7)), ("pivoted", new(0.25f, -1))];
        t.Load(h =>
        {
            // The pixel array length matches width times height: 8 for 4 x 2 and 2 x 4, 4 for 2 x
            // 2.
            var builder = new AtlasBuilder();
            builder.Add("wide", 4, 2, Enumerable.Repeat(Rgba.White, 8).ToArray());
            builder.Add("tall", 2, 4, Enumerable.Repeat(Rgba.White, 8).ToArray());
            builder.Add("pivoted", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            var atlas = builder.Build(16);
            h.Drawing.Atlas = atlas;
            var cam = h.Create("camera").AddComponent<Camera>();
            // An off-origin camera makes its position count in the result; at the origin, a layer
            // that ignored it would still match.
            cam.Transform.LocalPosition = new Vector3(0.5f, -0.75f, 0);
            cam.PixelsPerUnit = 37f;
            // The same art twice: as children with renderers (red 1), then as one layer (red 2) drawn after them.
            var children = Parent(h, position, scale, rotation);
            foreach (var (sprite, at) in tiles)
            {
                var child = children.AddChild(sprite);
                child.Transform.LocalPosition = new Vector3(at, 0);
                var r = child.AddComponent<SpriteRenderer>();
                r.Sprite = Sprite(atlas, sprite);
                r.Color = new Rgba(1, 0, 0);
            }
            var layer = Parent(h, position, scale, rotation).AddChild("tiles").AddComponent<TileLayer>();
            layer.Color = new Rgba(2, 0, 0);
            layer.Order = 1;
            foreach (var (sprite, at) in tiles)
                layer.Add(Sprite(atlas, sprite), at);
        });

        var drawn = Drawn(t);
        var asChildren = drawn.Where(c => c.Color.R == 1).Select(Where).ToList();
        var asLayer = drawn.Where(c => c.Color.R == 2).Select(Where).ToList();
        // Two empty lists would be equal too, so the count is checked before the comparison.
        Assert.Equal(tiles.Length, asChildren.Count);
        Assert.Equal(asChildren, asLayer);
        // Ties the reference itself to the order of the tiles array; with the equality above, the
        // layer's order is proven as well.
        Assert.Equal(asChildren.Select(c => c.Src), tiles.Select(tile => Source(t.Host.Drawing.Atlas!, tile.Sprite)));
    }

    /// <summary>
    /// Both copies get the same change, so the children still show where the tiles belong. A case
    /// name that matches no branch changes nothing and fails the last assertion, except "nothing",
    /// which expects just that.
    /// </summary>
    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    [InlineData("camera moved")]
    [InlineData("camera zoomed")]
    [InlineData("camera centre moved")]
    [InlineData("nothing")]
    public void A_layer_drawn_before_still_follows_whatever_moved_since(string change)
    {
        using var t = new TestHost();
        Camera cam = null!;
        GameObject children = null!, layerParent = null!;
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            var atlas = builder.Build(16);
            h.Drawing.Atlas = atlas;
            cam = h.Create("camera").AddComponent<Camera>();
            children = Parent(h, new Vector3(1, 2, 0), Vector2.One, 0f);
            layerParent = Parent(h, new Vector3(1, 2, 0), Vector2.One, 0f);
            var layer = layerParent.AddChild("tiles").AddComponent<TileLayer>();
            layer.Color = new Rgba(2, 0, 0);
            for (int i = 0; i < 3; i++)
            {
                // Tile i sits at (i, -i) in both copies. With the parent at (1, 2), tile 2 is at
                // (3, 0) in the world; after "parent moved" it is at (-1, -1.5).
                var child = children.AddChild("tile");
                child.Transform.LocalPosition = new Vector3(i, -i, 0);
                var r = child.AddComponent<SpriteRenderer>();
                r.Sprite = atlas["tile"];
                r.Color = new Rgba(1, 0, 0);
                layer.Add(atlas["tile"], new Vector2(i, -i));
            }
        });
        t.Frame();
        // ToList turns the commands into plain values now, so later frames cannot alter this
        // snapshot.
        var before = Drawn(t).Where(c => c.Color.R == 2).Select(Where).ToList();

        foreach (var parent in (GameObject[])[children, layerParent])
        {
            if (change == "parent moved")
                parent.Transform.LocalPosition = new Vector3(-3, 0.5f, 0);
            else if (change == "parent turned")
                parent.Transform.LocalRotation = 90f;
            else if (change == "parent scaled")
                parent.Transform.LocalScale = new Vector2(-2, 1);
        }
        if (change == "camera moved")
            cam.Transform.LocalPosition = new Vector3(0.5f, 4, 0);
        else if (change == "camera zoomed")
            cam.PixelsPerUnit = 55f;
        else if (change == "camera centre moved")
            cam.ScreenCenter = new Vector2(10, 20);
        t.Frame();

        var drawn = Drawn(t);
        var asLayer = drawn.Where(c => c.Color.R == 2).Select(Where).ToList();
        Assert.Equal(drawn.Where(c => c.Color.R == 1).Select(Where), asLayer);
        // Agreement with the children is not enough, as both could have stayed put: the layer must
        // differ from the snapshot in each case but "nothing", where it must be identical.
        Assert.Equal(change == "nothing", before.SequenceEqual(asLayer));
    }

    [Fact]
    public void An_empty_or_clear_layer_draws_nothing_and_a_hidden_one_nothing_until_shown()
    {
        using var t = new TestHost();
        TileLayer layer = null!;
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            h.Drawing.Atlas = builder.Build(16);
            h.Create("camera").AddComponent<Camera>();
            layer = h.Create("tiles").AddComponent<TileLayer>();
        });
        Assert.Equal(0, Sprites(t));

        for (int i = 0; i < 40; i++)
            layer.Add(t.Host.Drawing.Atlas!["tile"], new Vector2(i, 0));
        t.Frame();
        Assert.Equal(40, Sprites(t));
        // PlaceAt counts from zero, so index 39 is the last of the 40 tiles.
        Assert.Equal((40, new Vector2(39, 0)), (layer.Count, layer.PlaceAt(39)));
        // One more tile and a new colour after the layer was drawn: both show at once.
        layer.Add(t.Host.Drawing.Atlas!["tile"], new Vector2(40, 0));
        t.Frame();
        Assert.Equal(41, Sprites(t));
        layer.Color = new Rgba(9, 9, 9);
        t.Frame();
        Assert.All(Drawn(t), c => Assert.Equal(new Rgba(9, 9, 9), c.Color));

        layer.GameObject.SetActive(false);
        t.Frame();
        Assert.Equal(0, Sprites(t));
        layer.GameObject.SetActive(true);
        // The object is active again by now, so the zero below comes from the clear colour and not
        // from hiding.
        layer.Color = Rgba.Clear;
        t.Frame();
        Assert.Equal(0, Sprites(t));
    }

    private static int Sprites(TestHost t) => Drawn(t).Count;

    private static List<DrawCommand> Drawn(TestHost t)
    {
        // LastDrawList needs a frame to have run, which Load sees to. Commands keep their draw
        // order, which the comparisons rely on.
        var drawn = new List<DrawCommand>();
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                drawn.Add(c);
        return drawn;
    }

    private static GameObject Parent(GameHost h, Vector3 position, Vector2 scale, float rotation)
    {
        var o = h.Create("parent");
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = rotation;
        return o;
    }

    /// <summary>
    /// The pivoted sprite reuses the atlas rectangle with its own pivot, so its source still equals
    /// Source. Its 2 x 2 size repeats the one given to the builder; change both together.
    /// </summary>
    private static Sprite Sprite(Atlas atlas, string name) =>
        name == "pivoted" ? new Sprite("pivoted", atlas[name].X, atlas[name].Y, 2, 2) { Pivot = new Vector2(0.25f, 1f) } : atlas[name];

    private static (int, int, int, int) Source(Atlas atlas, string name) => (atlas[name].X, atlas[name].Y, atlas[name].Width, atlas[name].Height);

    /// <summary>
    /// Leaves out the colour, because red 1 against red 2 would make the copies unequal. Tuples
    /// compare by value, so positions, sizes and rotation must match exactly, without tolerance.
    /// </summary>
    private static ((int, int, int, int) Src, float X, float Y, float W, float H, float Rotation, bool FlipX, bool FlipY) Where(DrawCommand c) =>
        ((c.SrcX, c.SrcY, c.SrcW, c.SrcH), c.X, c.Y, c.W, c.H, c.Rotation, c.FlipX, c.FlipY);
}
