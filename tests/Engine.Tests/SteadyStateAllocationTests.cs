/*
 * Checks that a scene using many engine features at once stops allocating memory once it is warm.
 * The load builds an atlas, a HUD, 40 moving sprites, an animated hero inside a trigger area and a
 * looping particle effect. Step then drives a frame and toggles the animation, first to warm up
 * and then under Allocations.AssertNoneRecurring. Final checks confirm that the features really
 * ran, because an idle scene would pass without proving anything.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.TestSupport;

namespace Slipvault.Engine.Tests;

public sealed class SteadyStateAllocationTests
{
    /// <summary>Moves its sprite in a circle and keeps a label showing a number, as game code does every frame.</summary>
    private sealed class Wanderer : Behaviour
    {
        /// <summary>
        /// Set on one wanderer only; the others leave it null and skip the label update.
        /// </summary>
        public Label? Score;
        public int Ticks;

        protected internal override void OnStart()
        {
            // Runs a sequence and a repeating call side by side, so both kinds of timer stay busy
            // during the measured frames.
            StartSequence(Pulse());
            InvokeRepeating(Tick, 0.1f, 0.1f);
        }

        protected internal override void OnFrame()
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + MathF.Cos((float)Time.ScaledTime) * 0.01f, p.Y + MathF.Sin((float)Time.ScaledTime) * 0.01f, 0);
            // The same number is set every frame, so building the text "Gold 42" again must not
            // create a new string each time.
            Score?.SetNumber(42, "Gold ");
        }

        protected internal override void OnTriggerStay(Collider other) => Ticks++;

        private void Tick() => Ticks++;

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_busy_scene_allocates_nothing_per_frame_after_warm_up()
    {
        using var t = new TestHost();
        var events = 0;
        ParticleEffect fx = null!;
        Animator animator = null!;
        t.Load(h =>
        {
            var builder = new AtlasBuilder();
            // Four tiles of 4 by 4 need 16 pixels each. The red value i * 60 reaches 180 at most,
            // which fits a byte.
            for (int i = 0; i < 4; i++)
                builder.Add("tile" + i, 4, 4, Enumerable.Repeat(new Rgba((byte)(i * 60), 80, 90), 16).ToArray());
            h.Drawing.Atlas = builder.Build(64);
            var atlas = h.Drawing.Atlas;
            h.Create("camera").AddComponent<Camera>();

            var canvas = h.Create("hud");
            canvas.AddComponent<Canvas>().SortOrder = 1;
            var labelObject = canvas.AddChild("score");
            var label = labelObject.AddComponent<Label>();
            label.Rect = new UiRect(10, 10, 200, 40);
            var button = canvas.AddChild("pause");
            button.AddComponent<Image>().Rect = new UiRect(100, 100, 120, 60);
            button.AddComponent<Button>().OnClick = () => events++;
            button.AddChild("text").AddComponent<Label>().Text = "Pause";

            for (int i = 0; i < 40; i++)
            {
                var o = h.Create("sprite" + i);
                // Integer division lays the 40 sprites out as 8 columns from x = -4 to 3 and 5
                // rows from y = -2 to 2.
                o.Transform.LocalPosition = new Vector3(i % 8 - 4, i / 8 - 2, 0);
                o.AddComponent<SpriteRenderer>().Sprite = atlas["tile" + (i % 4)];
                o.AddComponent<Wanderer>().Score = i == 0 ? label : null;
            }

            var hero = h.Create("hero");
            hero.AddComponent<Body>().Velocity = new Vector2(0.01f, 0);
            hero.AddComponent<Collider>().IsTrigger = true;
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Wanderer>();
            animator = hero.AddComponent<Animator>();
            var frames = new[] { atlas["tile0"], atlas["tile1"], atlas["tile2"] };
            animator.AddState("Idle", new AnimationClip("idle", frames, 12f).AddEvent(0.1f, _ => events++));
            animator.AddState("Run", new AnimationClip("run", frames, 20f));
            animator.AddTransition("Idle", "Run", AnimatorCondition.If("Running"));
            animator.AddTransition("Run", "Idle", AnimatorCondition.IfNot("Running"));

            var area = h.Create("area");
            // Far larger than the hero's small circle, so the overlap lasts and OnTriggerStay
            // keeps being called.
            area.AddComponent<Collider>().Size = new Vector2(50, 50);

            fx = h.Create("sparks").AddComponent<ParticleEffect>();
            fx.Loop = true;
            fx.EmissionRate = 40;
            fx.Burst = 10;
        });
        fx.Play();
        // Places the pointer over the pause button's rect, x 100 to 220 and y 100 to 160. No press
        // is queued, so the event count is left to the animation clip.
        t.Backend.Enqueue(i => i.PointerPosition = new Vector2(150, 120));

        int frame = 0;
        void Step()
        {
            // Running is true for 20 frames and false for the next 20, so both transitions recur
            // every 40 frames.
            animator.SetBool("Running", frame++ % 40 < 20);
            t.Frame();
        }

        // 240 frames are 4 seconds and six full animation cycles, time for buffers and caches to
        // reach their working size before measuring.
        for (int i = 0; i < 240; i++)
            Step();
        Allocations.AssertNoneRecurring(300, Step, "a busy scene");
        Assert.True(events > 0 && fx.AliveCount > 0 && animator.CurrentState.Length > 0);
        // Shows that the label's text got as far as the drawn commands.
        Assert.Contains(t.Backend.LastDrawList!.Commands.ToArray(), c => c.Kind == DrawKind.Text && c.Text == "Gold 42");
    }
}
