/*
 * Covers the torch, the hero's light and the two kinds of door. The first tests load TorchRoom or
 * an open room through LevelWorld and steer the hero with key presses; the later ones build a door
 * alone, so its operations can be called without a level around it. A door keeps its own state
 * number, and its animator shows that state, so the tests read both.
 */
using System.Numerics;
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests;

/// <summary>Torches, doors and the dark room's light, in real rooms and on a door alone.</summary>
public class LevelObjectsTests
{
    /// <summary>
    /// The hero starts at 1,1. Down takes him to 1,3, and right then slides him along row 3 to 5,3,
    /// over the coin and the star and past the torch in the wall below at 3,4.
    /// </summary>
    private const string TorchRoom = """
        name: Torch
        dark: yes
        map:
        #######
        #S...E#
        #.....#
        #..c*.#
        #######
        things:
        torch 3,4
        door 0,2 kind=entry
        door 6,2 kind=exit
        """;

    [Fact]
    public void A_torch_stays_lit_among_its_walls_coin_and_star_and_is_put_out_once_by_the_hero_passing_it()
    {
        using var w = new LevelWorld();
        w.Load(TorchRoom);
        var torch = w.Host.FindObjectOfType<Switch>()!;
        // Half a second with the hero away gives the things around the torch time to set it off
        // wrongly, if they could.
        w.Game.Seconds(0.5f);
        Assert.Equal(("Lit", true, false), (torch.anim!.CurrentState, torch.torchLight!.ActiveSelf, torch.Flipped));
        w.Game.PressKey(Key.Down);
        w.UntilStill();
        w.Game.PressKey(Key.Right);
        w.UntilStill();
        Assert.Equal(new LevelCell(5, 3), w.HeroCell);
        Assert.Equal(("Out", false, true, 1f), (torch.anim.CurrentState, torch.torchLight.ActiveSelf, torch.Flipped, torch.anim.GetFloat(Switch.TorchState)));
        // Lit again by hand, it is not put out by the next pass: the switch reacts once.
        torch.torchLight.SetActive(true);
        w.Game.PressKey(Key.Left);
        w.UntilStill();
        Assert.True(torch.torchLight.ActiveSelf);
    }

    [Fact]
    public void The_light_of_a_dark_room_follows_the_hero()
    {
        using var w = new LevelWorld();
        w.Load(TorchRoom);
        var light = w.Host.FindObjectOfType<Light>()!;
        w.Game.PressKey(Key.Down);
        w.Game.Frames(3);
        // Read in mid-slide on purpose: a light one frame behind the hero would fail here, though
        // it would pass once he rests.
        Assert.Equal(w.HeroPosition, light.Transform.Position2);
        w.UntilStill();
        Assert.Equal(w.HeroPosition, light.Transform.Position2);
    }

    [Fact]
    public void A_room_that_is_not_dark_has_no_light()
    {
        using var w = new LevelWorld();
        w.Load(LevelWorld.OpenRoom);
        Assert.Null(w.Host.FindObjectOfType<Light>());
    }

    [Fact]
    public void The_entry_door_opens_as_the_room_starts_and_the_exit_door_unlocks_with_its_beam_when_the_room_is_cleared()
    {
        using var w = new LevelWorld();
        w.Load(TorchRoom);
        var doors = new List<Door>();
        w.Host.FindObjectsOfType(doors);
        // The kind of a door is the name of its DoorType object, so that is what tells the two
        // apart.
        var entry = doors.Single(d => d.DoorType!.Name == Door.EntryDoor);
        var exit = doors.Single(d => d.DoorType!.Name == Door.ExitDoor);
        Assert.Equal((Door.Open, "Open"), (entry.GetDoorState(), entry.anim!.CurrentState));
        Assert.Equal((Door.Locked, "Locked", false), (exit.GetDoorState(), exit.anim!.CurrentState, exit.particleOn));
        // Start and exit share the top row, so one slide clears the room.
        w.Game.PressKey(Key.Right);
        w.Game.Until(() => exit.GetDoorState() == Door.Open, 120);
        // One more frame lets the animator follow the door's new state.
        w.Game.Frame();
        Assert.Equal("Open", exit.anim.CurrentState);
        Assert.True(exit.beam!.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    /// <summary>A door alone: an object with the door's controller and a kind object of that name.</summary>
    private static Door LoneDoor(TestGame game, string kind)
    {
        // Filled in by the callback, which has run by the time LoadScene returns.
        Door door = null!;
        game.LoadScene(host =>
        {
            var o = host.Create("Door");
            o.AddComponent<SpriteRenderer>().Sprite = GameArt.Atlas["door_closed"];
            door = DoorBuilder.Door(o, kind == Door.ExitDoor);
            // The builder knows only exit door or not, so the name is set afterwards. "Gate" gets
            // the build of a door that is no exit and a name that matches neither kind.
            door.DoorType!.Name = kind;
        });
        return door;
    }

    /// <summary>
    /// Each row gives the kind, the operation and the state expected after it. Initial means the
    /// call was ignored, as when an exit door is told to open or an entry door to lock.
    /// </summary>
    public static TheoryData<string, string, int> Operations => new()
    {
        { Door.EntryDoor, "lock", Door.Initial },
        { Door.EntryDoor, "open", Door.Open },
        { Door.EntryDoor, "unlock", Door.Initial },
        { Door.EntryDoor, "state 1", Door.Initial },
        { Door.EntryDoor, "state 2", Door.Open },
        { Door.ExitDoor, "lock", Door.Locked },
        { Door.ExitDoor, "open", Door.Initial },
        { Door.ExitDoor, "unlock", Door.Open },
        { Door.ExitDoor, "state 1", Door.Locked },
        // Asked for state 2, an exit door unlocks rather than ignore it.
        { Door.ExitDoor, "state 2", Door.Open },
        { "Gate", "lock", Door.Initial },
        { "Gate", "state 2", Door.Initial },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_door_operation_acts_only_on_its_kind_of_door(string kind, string operation, int expected)
    {
        using var game = new TestGame();
        var door = LoneDoor(game, kind);
        // The last arm stands for "state 2" and takes any other text too, so a new operation needs
        // an arm of its own above it.
        Action act = operation switch
        {
            "lock" => door.LockDoor,
            "open" => door.OpenDoor,
            "unlock" => door.UnlockDoor,
            "state 1" => () => door.SetDoorState(1),
            _ => () => door.SetDoorState(2),
        };
        act();
        // The animator is read below and needs a frame to take over the state.
        game.Frame();
        Assert.Equal(expected, door.GetDoorState());
        Assert.Equal(expected == Door.Locked ? "Locked" : expected == Door.Open ? "Open" : "Closed", door.anim!.CurrentState);
    }

    [Fact]
    public void Unlocking_the_exit_door_twice_starts_the_beam_once()
    {
        using var game = new TestGame();
        var door = LoneDoor(game, Door.ExitDoor);
        var beam = door.beam!.GetComponent<ParticleEffect>()!;
        door.UnlockDoor();
        Assert.True(beam.IsPlaying);
        // Stopped by hand so that a second start would show: after the next unlock the beam has to
        // be still off.
        beam.Stop();
        door.UnlockDoor();
        Assert.False(beam.IsPlaying);
        Assert.True(door.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_door_told_to_lock_before_it_has_its_controller_shows_it_once_the_controller_comes()
    {
        using var game = new TestGame();
        Door door = null!;
        Animator anim = null!;
        game.LoadScene(host =>
        {
            var o = host.Create("Door");
            door = o.AddComponent<Door>();
            door.DoorType = o.AddChild(Door.ExitDoor);
            // Locked while the object has no animator yet. The door has to hold the state itself
            // and pass it on when the animator and its float are there, which the last check reads
            // from the animator.
            door.LockDoor();
            anim = o.AddComponent<Animator>();
            anim.AddFloat(Door.DoorState);
        });
        Assert.Equal(Door.Locked, door.GetDoorState());
        Assert.Equal(Door.Locked, anim.GetFloat(Door.DoorState));
    }
}
