/*
 * Tests how PointerEdges turns mouse polls into presses and releases that a game frame can take.
 * Sample records a poll and keeps an edge only when the button changes; ApplyTo hands the oldest
 * waiting edge to an InputState, one per frame. An edge carries the pointer position of its own
 * poll, so a click is judged by where it happened and not by where the pointer is later. The first
 * test goes through a real menu button, the others read InputState directly.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game.Tests;

namespace Slipvault.Desktop.Tests;

/// <summary>The window's mouse readings between two frames, as its polls while it waits see them.</summary>
public class PointerEdgesTests
{
    /// <summary>
    /// Inside the button's rectangle, which spans 100 to 200 both ways; Away lies outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 150);
    private static readonly Vector2 Away = new(400, 700);

    /// <summary>A frame's polls: each is (button down, pointer) at one poll; the pointer ends where the last poll saw it.</summary>
    [Theory]
    [InlineData("down-on up-on", 1)]
    [InlineData("down-on up-on up-away", 1)]
    [InlineData("down-on up-away", 0)]
    [InlineData("up-on down-on", 0)]
    [InlineData("down-on up-on down-on up-on", 2)]
    [InlineData("down-on up-on down-on up-on down-on up-on", 3)]
    public void AClickWhosePressAndReleaseFallBetweenTwoFramesStillClicks(string polls, int clicks)
    {
        using var game = new TestGame(installGame: false);
        int clicked = 0;
        game.LoadScene(h =>
        {
            h.Drawing.Atlas = new AtlasBuilder().Build(64);
            var canvas = h.Create("menu");
            canvas.AddComponent<Canvas>();
            var o = canvas.AddChild("Button");
            o.AddComponent<Image>().Rect = new UiRect(100, 100, 100, 100);
            var b = o.AddComponent<Button>();
            b.Rect = new UiRect(100, 100, 100, 100);
            b.OnClick = () => clicked++;
        });
        var edges = new PointerEdges();
        // Ends as the position of the last poll, which each later frame reports as its pointer.
        // For "down-on up-on up-away" that is Away, yet the click counts, because both edges were
        // seen on the button and the third poll changed nothing.
        var last = Vector2.Zero;
        var steps = polls.Split(' ');
        foreach (var step in steps)
        {
            var parts = step.Split('-');
            last = parts[1] == "on" ? OnButton : Away;
            edges.Sample(parts[0] == "down", last);
        }
        // Several clicks between two frames reach the frames one edge each, none lost.
        for (int frame = 0; frame < steps.Length + 2; frame++)
            TakeFrame(game, edges, last);
        Assert.Equal(clicks, clicked);
        Assert.Equal(0, edges.Count);
    }

    [Fact]
    public void PollsThatSeeNoChangeKeepNoEdgeAndAHeldButtonStaysHeld()
    {
        var edges = new PointerEdges();
        edges.Sample(false, OnButton);
        edges.Sample(false, Away);
        Assert.Equal(0, edges.Count);
        edges.Sample(true, OnButton);
        edges.Sample(true, Away);
        Assert.Equal(1, edges.Count);
        var input = new InputState();
        edges.ApplyTo(input);
        Assert.True(input.MouseDown && input.MouseHeld && !input.MouseUp);
        // The second poll moved the pointer with the button still down, and the edge keeps the
        // place of the press.
        Assert.Equal(OnButton, input.MouseDownPosition);
        Assert.True(edges.Held);
    }

    [Fact]
    public void APressAndItsReleaseBetweenTwoFramesReachTheGameInTwoFrames()
    {
        var edges = new PointerEdges();
        edges.Sample(true, OnButton);
        edges.Sample(false, Away);
        var input = new InputState();

        input.BeginFrame();
        edges.ApplyTo(input);
        Assert.Equal((true, true, false), (input.MouseDown, input.MouseHeld, input.MouseUp));
        Assert.Equal(OnButton, input.MouseDownPosition);

        input.BeginFrame();
        edges.ApplyTo(input);
        Assert.Equal((false, false, true), (input.MouseDown, input.MouseHeld, input.MouseUp));
        Assert.Equal(Away, input.MouseUpPosition);
        Assert.Equal(0, edges.Count);
    }

    [Fact]
    public void ABurstOfClicksLongerThanTheListStillEndsAsTheButtonIs()
    {
        var edges = new PointerEdges();
        // Even turns press and odd ones release, so the loop ends on a press at i = 10; the
        // release below makes 12 changes in a row.
        for (int i = 0; i < 11; i++)
            edges.Sample(i % 2 == 0, OnButton);
        edges.Sample(false, Away);
        var input = new InputState();
        while (edges.Count > 0)
        {
            input.BeginFrame();
            edges.ApplyTo(input);
            // On two bools != means exactly one is true, so a frame with both edges or with none
            // fails.
            Assert.True(input.MouseDown != input.MouseUp, "each frame takes one edge");
        }
        // Whatever a full list does with the middle of the burst, the last release must come
        // through, or the button would stay held.
        Assert.False(input.MouseHeld);
        Assert.Equal(Away, input.MouseUpPosition);
    }

    private static void TakeFrame(TestGame game, PointerEdges edges, Vector2 pointer)
    {
        game.Backend.Enqueue(i =>
        {
            // Edges go in first and the pointer after, so the frame ends with the pointer where
            // the last poll saw it.
            edges.ApplyTo(i);
            i.PointerPosition = pointer;
        });
        game.Frame();
    }
}
