/*
 * Checks when colliders report enter and stay, and to which object. Most tests build the same
 * pair, a mover with a body at the origin and a still area 3 units to its right, then bring them
 * together by velocity or by setting the position. Each side carries a Probe, whose contacts are
 * read after some frames have run. The last two tests build their own scenes to cover a collider
 * that sits on a child of the body.
 */
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class TriggerTests
{
    /// <summary>
    /// The collider cases switch off one component, while the inactive cases switch off the whole
    /// object, its probe included.
    /// </summary>
    public enum Off
    {
        Nothing,
        MoverColliderDisabled,
        MoverInactive,
        AreaColliderDisabled,
        AreaInactive,
    }

    /// <summary>
    /// Handles to the built objects; Load runs the lambda that fills them, so they are set by the
    /// time Build returns.
    /// </summary>
    private sealed class Scene
    {
        public Probe Mover = null!;
        public Probe Area = null!;
        public Body Body = null!;
        public Collider MoverCollider = null!;
        public Collider AreaCollider = null!;
    }

    /// <summary>A moving trigger (the hero) and a still trigger area 3 units to its right.</summary>
    private static Scene Build(TestHost t)
    {
        var s = new Scene();
        t.Load(h =>
        {
            var mover = h.Create("mover");
            s.Body = mover.AddComponent<Body>();
            s.MoverCollider = mover.AddComponent<Collider>();
            s.MoverCollider.IsTrigger = true;
            s.Mover = mover.AddComponent<Probe>();

            var area = h.Create("area");
            area.Transform.LocalPosition = new Vector3(3, 0, 0);
            s.AreaCollider = area.AddComponent<Collider>();
            s.AreaCollider.IsTrigger = true;
            s.Area = area.AddComponent<Probe>();
        });
        return s;
    }

    [Fact]
    public void Enter_comes_once_then_stay_every_later_step_to_both_objects()
    {
        using var t = new TestHost();
        var s = Build(t);
        s.Body.Velocity = new Vector2(6f, 0);
        // At 6 units a second, 25 frames of 1/60 s carry the mover about 2.5 units, short of the
        // area's centre at 3, so the contact comes from the colliders' extents overlapping.
        t.Frames(25);
        s.Body.Velocity = Vector2.Zero;
        // Counted only after the mover has stopped, so the last assertion holds however many
        // physics steps ten frames contain.
        int stepsBefore = s.Mover.Steps;
        t.Frames(10);

        foreach (var (probe, other) in new[] { (s.Mover, "area"), (s.Area, "mover") })
        {
            Assert.All(probe.Contacts, c => Assert.Equal(other, c.Other));
            Assert.Equal("enter", probe.Contacts[0].Hook);
            Assert.Equal(1, probe.Contacts.Count(c => c.Hook == "enter"));
            Assert.True(probe.Contacts.Skip(1).All(c => c.Hook == "stay"));
        }
        // Strictly greater than FrameCount - 10 picks out exactly the last ten frames, those run
        // with the mover at rest.
        int stayWhileStill = s.Mover.Contacts.Count(c => c.Hook == "stay" && c.Frame > t.Time.FrameCount - 10);
        Assert.Equal(s.Mover.Steps - stepsBefore, stayWhileStill);
    }

    [Fact]
    public void Leaving_and_coming_back_enters_again()
    {
        using var t = new TestHost();
        var s = Build(t);
        s.Body.Transform.LocalPosition = new Vector3(3, 0, 0);
        t.Frames(3);
        // Eight units from the area ends the contact; if it outlived the absence, the return would
        // add a stay and the count would remain 1.
        s.Body.Transform.LocalPosition = new Vector3(-5, 0, 0);
        t.Frames(3);
        s.Body.Transform.LocalPosition = new Vector3(3, 0, 0);
        t.Frames(3);
        Assert.Equal(2, s.Area.Contacts.Count(c => c.Hook == "enter"));
    }

    [Theory]
    [InlineData(Off.MoverColliderDisabled)]
    [InlineData(Off.MoverInactive)]
    [InlineData(Off.AreaColliderDisabled)]
    [InlineData(Off.AreaInactive)]
    public void A_disabled_or_inactive_collider_takes_part_in_no_contact(Off off)
    {
        using var t = new TestHost();
        var s = Build(t);
        switch (off)
        {
            case Off.MoverColliderDisabled: s.MoverCollider.Enabled = false; break;
            case Off.MoverInactive: s.Mover.GameObject.SetActive(false); break;
            case Off.AreaColliderDisabled: s.AreaCollider.Enabled = false; break;
            case Off.AreaInactive: s.Area.GameObject.SetActive(false); break;
        }
        // Moved only after the switch-off, so no frame sees the two overlapping with both still
        // on, which would record an enter.
        s.Body.Transform.LocalPosition = new Vector3(3, 0, 0);
        t.Frames(10);
        Assert.Empty(s.Mover.Contacts);
        Assert.Empty(s.Area.Contacts);
    }

    [Fact]
    public void Two_solid_colliders_report_nothing()
    {
        using var t = new TestHost();
        var s = Build(t);
        // Both flags are cleared before the overlap, so the pair does not meet as triggers even
        // for one frame.
        s.MoverCollider.IsTrigger = false;
        s.AreaCollider.IsTrigger = false;
        s.Body.Transform.LocalPosition = new Vector3(3, 0, 0);
        t.Frames(5);
        Assert.Empty(s.Area.Contacts);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_moves_with_it_and_reports_to_its_own_object()
    {
        using var t = new TestHost();
        Probe feet = null!, area = null!;
        Body body = null!;
        t.Load(h =>
        {
            var hero = h.Create("hero");
            body = hero.AddComponent<Body>();
            var child = hero.AddChild("feet");
            child.AddComponent<Collider>().IsTrigger = true;
            feet = child.AddComponent<Probe>();
            var a = h.Create("area");
            a.Transform.LocalPosition = new Vector3(2, 0, 0);
            // This collider keeps its default settings and has no body; only the feet are made a
            // trigger.
            a.AddComponent<Collider>();
            area = a.AddComponent<Probe>();
        });
        body.Velocity = new Vector2(6, 0);
        t.Frames(15);
        Assert.Contains(feet.Contacts, c => c.Hook == "enter" && c.Other == "area");
        // The name must be that of the child holding the collider, "feet", not that of the body's
        // object, "hero".
        Assert.Contains(area.Contacts, c => c.Hook == "enter" && c.Other == "feet");
    }

    [Fact]
    public void A_collider_parented_under_a_body_later_starts_reporting_contacts()
    {
        using var t = new TestHost();
        Probe shield = null!;
        Body body = null!;
        t.Load(h =>
        {
            body = h.Create("hero").AddComponent<Body>();
            var s = h.Create("shield");
            s.AddComponent<Collider>().IsTrigger = true;
            shield = s.AddComponent<Probe>();
            var a = h.Create("area");
            a.Transform.LocalPosition = new Vector3(2, 0, 0);
            a.AddComponent<Collider>();
        });
        // Lets the shield run as a collider with no body above it first, so that the later change
        // of parent has to be noticed.
        t.Frames(2);
        shield.GameObject.SetParent(body.GameObject);
        body.Velocity = new Vector2(6, 0);
        t.Frames(15);
        Assert.Contains(shield.Contacts, c => c.Hook == "enter" && c.Other == "area");
    }
}
