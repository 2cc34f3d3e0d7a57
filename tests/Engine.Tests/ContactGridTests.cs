using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class ContactGridTests
{
    /// <summary>
    /// Writes every contact it gets; some also act on it, as game code does: jump away, switch the other off, grow,
    /// push the other away, or switch on a collider that was off (which then has to be met by the colliders after it).
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Contacts = null!;
        public string Act = "";
        public Collider? Sleeper;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Contacts.Add($"{Host.Time.FrameCount} {GameObject.Name} enter {other.GameObject.Name}");
            if (Act == "jump")
                Transform.LocalPosition += new Vector3(3f, -2f, 0);
            else if (Act == "switch off")
                other.Enabled = false;
            else if (Act == "grow")
                GetComponent<Collider>()!.Size = new Vector2(9f, 1f);
            else if (Act == "push")
                other.Transform.LocalPosition += new Vector3(-4f, 5f, 0);
            else if (Act == "wake" && Sleeper != null)
                Sleeper.Enabled = true;
        }

        protected internal override void OnTriggerStay(Collider other) =>
            Contacts.Add($"{Host.Time.FrameCount} {GameObject.Name} stay {other.GameObject.Name}");
    }

    /// <summary>A busy room: moving triggers and still ones, walls, some that act on contact; seeded, so both runs meet the same room.</summary>
    private static List<string> Play(int broadPhaseFrom, bool keptBoxes = true)
    {
        using var t = new TestHost();
        var log = new List<string>();
        t.Host.Physics.BroadPhaseFrom = broadPhaseFrom;
        t.Host.Physics.KeptBoxes = keptBoxes;
        var random = new Random(5);
        string[] acts = ["", "", "", "jump", "switch off", "grow", "push", "wake"];
        var sleepers = new List<Collider>();
        t.Load(h =>
        {
            for (int i = 0; i < 160; i++)
            {
                var o = h.Create("thing" + i);
                o.Transform.LocalPosition = new Vector3(random.Next(0, 24), random.Next(0, 24), 0);
                var c = o.AddComponent<Collider>();
                c.IsTrigger = random.Next(4) != 0;
                c.Size = new Vector2(random.Next(1, 3), random.Next(1, 3)) * 0.9f;
                if (i % 7 == 0)
                    c.Size = new Vector2(30f, 0.5f);
                if (random.Next(2) == 0)
                    o.AddComponent<Body>().Velocity = new Vector2(random.Next(-6, 7), random.Next(-6, 7));
                var r = o.AddComponent<Recorder>();
                r.Contacts = log;
                r.Act = acts[random.Next(acts.Length)];
                if (i % 5 == 0)
                {
                    c.Enabled = false;
                    sleepers.Add(c);
                }
                if (r.Act == "wake" && sleepers.Count > 0)
                    r.Sleeper = sleepers[random.Next(sleepers.Count)];
            }
        });
        t.Frames(120);
        return log;
    }

    [Fact]
    public void The_grid_and_the_kept_boxes_report_the_same_contacts_in_the_same_order_as_pair_by_pair()
    {
        // The reference: every pair, each box taken afresh at its test.
        var pairByPair = Play(int.MaxValue, keptBoxes: false);

        Assert.True(pairByPair.Count > 1000, $"only {pairByPair.Count} contacts: the room is too quiet to compare");
        Assert.Equal(pairByPair, Play(int.MaxValue));
        Assert.Equal(pairByPair, Play(0));
    }

    [Theory]
    // Bats meeting still walls (their turn comes later): the grid is built once in the step. Ones that jump away on
    // contact: again after each jump.
    [InlineData("", 1)]
    [InlineData("jump", 1 + 40)]
    public void The_grid_is_built_again_only_after_a_contact_that_changed_something(string act, int builds)
    {
        using var t = new TestHost();
        var log = new List<string>();
        t.Host.Physics.BroadPhaseFrom = 0;
        t.Register(h =>
        {
            for (int i = 0; i < 40; i++)
            {
                var wall = h.Create("wall" + i);
                wall.Transform.LocalPosition = new Vector3(i * 10, 0, 0);
                wall.AddComponent<Collider>();
                var bat = h.Create("bat" + i);
                bat.Transform.LocalPosition = new Vector3(i * 10 + 0.5f, 0, 0);
                bat.AddComponent<Collider>().IsTrigger = true;
                bat.AddComponent<Body>();
                var r = bat.AddComponent<Recorder>();
                r.Contacts = log;
                r.Act = act;
            }
        }, "Bats", 1);
        t.Host.Scenes.LoadScene(1);
        long before = t.Host.Physics.GridBuilds;
        t.Until(() => log.Count > 0, 5);

        // The first step with contacts: each bat meets its wall once, and a jump leaves it far from every other.
        Assert.Equal(40, log.Count);
        Assert.Equal(builds, t.Host.Physics.GridBuilds - before);
    }

    [Fact]
    public void A_room_full_of_moving_coins_tests_few_pairs_a_step()
    {
        using var t = new TestHost();
        const int side = 120;
        t.Load(h =>
        {
            for (int y = 0; y < side; y++)
                for (int x = 0; x < side; x++)
                {
                    var o = h.Create(x % 2 == 0 ? "coin" : "wall");
                    o.Transform.LocalPosition = new Vector3(x, y, 0);
                    var c = o.AddComponent<Collider>();
                    c.IsTrigger = x % 2 == 0;
                    if (c.IsTrigger)
                        o.AddComponent<Body>();
                }
        });
        long before = t.Host.Physics.PairTests;

        t.Frames(10);

        // Pair by pair this is 7,200 coins against 14,400 colliders, about 100 million tests a step.
        long perStep = (t.Host.Physics.PairTests - before) / 10;
        Assert.InRange(perStep, 1, 7_200 * 10);
    }
}
