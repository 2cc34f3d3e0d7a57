using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class DrawOrderTests
{
    /// <summary>Each sprite has its own colour, so the draw list shows which was drawn when.</summary>
    private static byte[] DrawnReds(TestHost t)
    {
        var reds = new List<byte>();
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                reds.Add(c.Color.R);
        return [.. reds];
    }

    [Fact]
    public void TheWorldIsDrawnByLayerThenOrderThenCreationAndFollowsChangesFromFrameToFrame()
    {
        using var t = new TestHost();
        var sprites = new SpriteRenderer[5];
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            h.Drawing.Atlas = builder.Build(16);
            h.Create("camera").AddComponent<Camera>();
            for (int i = 0; i < sprites.Length; i++)
            {
                sprites[i] = h.Create("s" + i).AddComponent<SpriteRenderer>();
                sprites[i].Sprite = h.Drawing.Atlas["tile"];
                sprites[i].Color = new Rgba((byte)i, 0, 0);
            }
        });
        t.Frame();
        Assert.Equal([0, 1, 2, 3, 4], DrawnReds(t));

        // Orders and layers changed between frames, with ties kept in creation order.
        sprites[0].Order = 5;
        sprites[3].Order = -1;
        sprites[1].SortingLayer = 2;
        t.Frame();
        Assert.Equal([3, 2, 4, 0, 1], DrawnReds(t));

        // One hidden, one created and one destroyed: the rest keep their places.
        sprites[2].GameObject.SetActive(false);
        t.Host.Destroy(sprites[4].GameObject);
        var late = t.Host.Create("late").AddComponent<SpriteRenderer>();
        late.Sprite = t.Host.Drawing.Atlas!["tile"];
        late.Color = new Rgba(9, 0, 0);
        late.Order = -1;
        t.Frames(2);
        Assert.Equal([3, 9, 0, 1], DrawnReds(t));

        sprites[1].SortingLayer = 0;
        sprites[1].Order = -2;
        t.Frame();
        Assert.Equal([1, 3, 9, 0], DrawnReds(t));
    }
}
