/*
 * Presses random buttons from a fresh install on, with fixed seeds so that a failing walk can be
 * repeated. Each step waits for the page to rest, lists what can be pressed, clicks one widget
 * with the mouse and checks that no balance fell below zero. A walk may wander into rooms, but
 * only buttons met on the start and options scenes count towards coverage. The seen and pressed
 * sets are shared by the seeds, while each walk must visit the front pages on its own.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Menus.Front;

/// <summary>A player pressing whatever can be pressed, at random, from a fresh install on.</summary>
public class FrontEndWalkTests
{
    private const int Steps = 1500;
    private static readonly int[] Seeds = [1, 2, 3, 4];

    [Fact]
    public void Random_presses_across_the_front_end_never_throw_nor_make_anything_negative_and_reach_every_button()
    {
        var seen = new HashSet<string>();
        var pressed = new HashSet<string>();
        foreach (int seed in Seeds)
            Walk(seed, seen, pressed);

        // What remains was offered in some walk but pressed in none. Buttons are told apart by
        // object name, so those sharing a name count as one.
        seen.ExceptWith(pressed);
        Assert.True(seen.Count == 0, "never pressed on the front end: " + string.Join(", ", seen));
    }

    private static void Walk(int seed, HashSet<string> seen, HashSet<string> pressed)
    {
        using var g = new TestGame(firstStartAnswered: false);
        g.Host.Scenes.LoadScene(SceneList.StartScene);
        g.Frames(3);
        var random = new RandomSource(seed);
        var found = new List<Widget>();
        var pages = new HashSet<string>();

        for (int step = 0; step < Steps; step++)
        {
            // A player presses once the page has come to rest.
            var front = g.Host.FindObjectOfType<HomePages>();
            if (front != null)
            {
                // Positions are read from the screen, so a click during a glide could miss its
                // button. The wait is limited to 120 frames.
                g.Until(() => !front.swiper!.Gliding, 120);
                pages.Add(front.Current);
            }
            g.Host.Ui.Pressable(found);
            if (found.Count == 0)
            {
                // Nothing to press: a card that waits for any click (a new danger in a made room) gets one.
                g.Backend.Enqueue(i =>
                {
                    i.PointerPosition = new Vector2(270, 480);
                    i.SetMouseButton(true);
                });
                g.Backend.Enqueue(i => i.SetMouseButton(false));
                g.Frames(2);
                continue;
            }
            // Decided before the click, because the press itself may load another scene.
            bool frontEnd = g.Host.Scenes.ActiveSceneName is SceneList.StartScene or OptionsSceneBuilder.SceneName;
            if (frontEnd)
                foreach (var f in found)
                    seen.Add(f.GameObject.Name);
            var w = Pick(found, pressed, random);
            if (frontEnd)
                pressed.Add(w.GameObject.Name);
            // The centre is taken now, since the queued input runs in a later frame, when the
            // widget may have moved or gone. Press and release are separate input steps, which
            // makes a full click.
            var at = new Vector2(w.ScreenRect.CenterX, w.ScreenRect.CenterY);
            g.Backend.Enqueue(i =>
            {
                i.PointerPosition = at;
                i.SetMouseButton(true);
            });
            g.Backend.Enqueue(i => i.SetMouseButton(false));
            g.Frames(3);
            AssertNothingNegative(g, seed, step, w);
        }

        // Extra pages are allowed, but a walk that misses one of the listed pages fails even if
        // another seed reached it.
        Assert.Superset(new HashSet<string>(FrontPageBuilders.All.Select(p => p.Name)), pages);
        Assert.DoesNotContain(g.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Any button at random; half the time one of those not pressed yet, so a button that can be pressed only
    /// for a step or two (a life bought once the chest paid well) is still reached.
    /// </summary>
    private static Widget Pick(List<Widget> found, HashSet<string> pressed, RandomSource random)
    {
        if (random.Value() < 0.5f)
        {
            int fresh = 0;
            foreach (var f in found)
                if (!pressed.Contains(f.GameObject.Name))
                    fresh++;
            if (fresh > 0)
            {
                // Counts down over the unpressed widgets only, because the name test comes first
                // and shields k. With three of them and k = 1, the first lowers k to 0 and the
                // second is returned.
                int k = random.Range(0, fresh);
                foreach (var f in found)
                    if (!pressed.Contains(f.GameObject.Name) && k-- == 0)
                        return f;
            }
        }
        // Reached on the other half of the draws, or when nothing new is on offer. The list must
        // not be empty, which the caller has checked.
        return found[random.Range(0, found.Count)];
    }

    /// <summary>
    /// Runs after each click, so the message names the seed, the step and the widget that caused
    /// the drop. A scene without a lives service counts as 0 lives and passes.
    /// </summary>
    private static void AssertNothingNegative(TestGame g, int seed, int step, Widget pressed)
    {
        var lives = LivesServiceLookup.Find(g.Host);
        var values = new (string Name, double Value)[]
        {
            ("gold", Live.State.coin),
            ("stars", Live.State.totalStars),
            ("hearts", Live.State.hearts),
            ("skill points", Live.State.skillPoints),
            ("shoes", Live.State.totalShoes),
            ("hammers", Live.State.totalHammers),
            ("shields", Live.State.totalShields),
            ("clovers", Live.State.totalClovers),
            ("gifts", Live.State.totalGifts),
            ("lives", lives?.Lives ?? 0),
        };
        foreach (var (name, value) in values)
            Assert.True(value >= 0, $"seed {seed}: {name} went to {value} at step {step}, after pressing {pressed.GameObject.Name}");
    }
}
