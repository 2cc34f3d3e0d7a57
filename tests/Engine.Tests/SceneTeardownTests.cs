/*
 * Builds a room of cells with free-standing cells created before and after it, then ends the room
 * either by destroying it or by loading another scene. After twenty more frames the draw list, the
 * physics colliders, the running sequence, the delayed call and the probe's journal must show only
 * what survived. The list of kept objects holds the expected survivors in order and is adjusted
 * along with each ending. A cell's red value identifies it in the draw list.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

/// <summary>What a destroyed tree of objects takes with it, and what it leaves as it was.</summary>
public sealed class SceneTeardownTests
{
    private const int Cells = 6;

    public enum Ending
    {
        DestroyTheRoom,
        LoadAnotherScene,
    }

    [Theory]
    [InlineData(Ending.DestroyTheRoom)]
    [InlineData(Ending.LoadAnotherScene)]
    public void A_destroyed_room_leaves_no_sprite_collider_or_sequence_and_the_rest_keep_their_order(Ending ending)
    {
        using var t = new TestHost();
        var kept = new List<GameObject>();
        GameObject room = null!;
        int ticks = 0, calls = 0;
        var journal = new List<string>();
        // The second scene builds no atlas of its own; its cell takes the tile from the atlas made
        // by the first scene, so that scene has to load first.
        t.Register(h =>
        {
            h.Create("camera").AddComponent<Camera>();
            kept.Add(Cell(h, null, 50, 10));
        }, "Other", 1);
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            builder.Add("tile", 2, 2, Enumerable.Repeat(Rgba.White, 4).ToArray());
            h.Drawing.Atlas = builder.Build(16);
            h.Create("camera").AddComponent<Camera>();
            kept.Add(Cell(h, null, 100, -5));
            room = h.Create("room");
            for (int i = 0; i < Cells; i++)
                Cell(h, room, i, i);
            kept.Add(Cell(h, null, 101, 20));
        });
        // A cell two levels down runs a sequence and waits for a call, so ending them reaches past the room's children.
        var deep = room.Children[2].AddChild("deep").AddComponent<Probe>();
        // Both are set before the first frame, since the journal expected at the end opens with
        // the entry deep.OnCreate.
        deep.Journal = journal;
        deep.Label = "deep";
        t.Frame();
        deep.StartSequence(EveryFrame(() => ticks++));
        deep.Invoke(() => calls++, 0.1f);
        t.Frame();
        Assert.Equal([100, 0, 1, 2, 3, 4, 5, 101], DrawnReds(t));

        if (ending == Ending.DestroyTheRoom)
        {
            t.Host.Destroy(room);
            t.Host.Destroy(kept[0]);
            kept.RemoveAt(0);
        }
        else
        {
            // Cleared before the load, because the new scene's builder adds its own cell to this
            // same list.
            kept.Clear();
            t.Host.Scenes.LoadScene(1);
        }
        t.Frames(20);

        Assert.Equal(ending == Ending.DestroyTheRoom ? [101] : [50], DrawnReds(t));
        Assert.Equal(kept.Select(o => o.GetComponent<Collider>()), t.Host.Physics.Colliders);
        // Both ticks come from before the ending. A sequence still alive would raise the count on
        // each of the twenty frames, and a surviving delayed call would make the second number 1.
        Assert.Equal((2, 0), (ticks, calls));
        Assert.Equal(["deep.OnCreate", "deep.OnStart", "deep.FirstFrame", "deep.OnDestroy"], journal);
        // The room's cells stood at x 0 to 5 on row 2, so this ray of length 10 from x = -1 would
        // hit one if any collider were left. The next ray runs along the survivor's row and must
        // find it.
        Assert.Null(t.Host.Physics.Raycast(new Vector2(-1, 2), Vector2.UnitX, 10).Collider);
        var hit = t.Host.Physics.Raycast(new Vector2(-1, kept[0].Transform.Position.Y), Vector2.UnitX, 100).Collider;
        Assert.Same(kept[0].GetComponent<Collider>(), hit);
    }

    /// <summary>A drawn cell with a box, its red the number it is known by, standing at (x, 2) or on row y.</summary>
    private static GameObject Cell(GameHost h, GameObject? parent, int red, int x)
    {
        var o = h.Create("cell" + red, parent);
        // A cell without a parent uses its red value as its row, which puts 50, 100 and 101 on
        // rows of their own, clear of the room's row 2.
        o.Transform.LocalPosition = parent == null ? new Vector3(x, red, 0) : new Vector3(x, 2, 0);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = h.Drawing.Atlas?["tile"];
        sprite.Color = new Rgba((byte)red, 0, 0);
        o.AddComponent<Collider>();
        return o;
    }

    private static byte[] DrawnReds(TestHost t)
    {
        var reds = new List<byte>();
        foreach (var c in t.Backend.LastDrawList!.Commands)
            if (c.Kind == DrawKind.Sprite)
                reds.Add(c.Color.R);
        return [.. reds];
    }

    /// <summary>
    /// This never finishes by itself, so it stops only when its owner's end stops it.
    /// </summary>
    private static IEnumerator<Wait> EveryFrame(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.NextFrame;
        }
    }
}
