using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class ContactGridTests
{
    /// <summary>Writes every contact it gets; some also act on it, as game code does: jump away, or switch the other off.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Contacts = null!;
        public string Act = "";

        protected internal override void OnTriggerEnter(Collider other)
        {
            Contacts.Add($"{Host.Time.FrameCount} {GameObject.Name} enter {other.GameObject.Name}");
            if (Act == "jump")
                Transform.LocalPosition += new Vector3(3f, -2f, 0);
            else if (Act == "switch off")
                other.Enabled = false;
            else if (Act == "grow")
                GetComponent<Collider>()!.Size = new Vector2(9f, 1f);
        }

        protected internal override void OnTriggerStay(Collider other) =>
            Contacts.Add($"{Host.Time.FrameCount} {GameObject.Name} stay {other.GameObject.Name}");
    }

    /// <summary>A busy room: moving triggers and still ones, walls, some that act on contact; seeded, so both runs meet the same room.</summary>
    private static List<string> Play(int broadPhaseFrom)
    {
        using var t = new TestHost();
        var log = new List<string>();
        t.Host.Physics.BroadPhaseFrom = broadPhaseFrom;
        var random = new Random(5);
        string[] acts = ["", "", "", "jump", "switch off", "grow"];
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
            }
        });
        t.Frames(120);
        return log;
    }

    [Fact]
    public void The_grid_reports_the_same_contacts_in_the_same_order_as_pair_by_pair()
    {
        var pairByPair = Play(int.MaxValue);
        var grid = Play(0);

        Assert.True(pairByPair.Count > 1000, $"only {pairByPair.Count} contacts: the room is too quiet to compare");
        Assert.Equal(pairByPair, grid);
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
