using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>What stands in the room: the exit, coins, stars, traps, spikes and the things of the level file.</summary>
public static class LevelThingsBuilder
{
    public static GameObject BuildExit(GameHost host, LevelData level)
    {
        var exit = Place(host, "Exit", level, level.Exit);
        SpriteClips.Animated(exit, "exit", 6f, SortingLayers.OnFloor);
        var box = exit.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.5f, 0.5f);
        return exit;
    }

    /// <summary>The level's gold counter and its coins; each coin turns on a child so its trigger keeps its width.</summary>
    public static void BuildCoins(GameHost host, LevelData level)
    {
        var manager = host.Create("CoinManager");
        manager.Tag = CoinManager.CoinManagerTag;
        var counter = manager.AddComponent<CoinManager>();
        foreach (var cell in level.Coins)
        {
            var coin = Place(host, "Coin", level, cell);
            coin.Layer = Layers.Pickups;
            coin.AddComponent<Body>();
            Trigger(coin, 0.5f);
            coin.AddComponent<Coin>().coinManager = counter;
            var visual = coin.AddChild("Visual");
            SpriteClips.Still(visual, "coin_0", SortingLayers.OnFloor, 1);
        }
    }

    /// <summary>The level's star counter and its stars, numbered in reading order.</summary>
    public static void BuildStars(GameHost host, LevelData level)
    {
        var manager = host.Create("StarManagerOnLevel");
        manager.Tag = StarManagerOnLevel.StarManagerOnLevelTag;
        manager.AddComponent<StarManagerOnLevel>();
        for (int i = 0; i < level.Stars.Count; i++)
        {
            var star = Place(host, "Star", level, level.Stars[i]);
            star.Tag = Tags.Star;
            star.Layer = Layers.Pickups;
            SpriteClips.Animated(star, "star", 6f, SortingLayers.OnFloor, 1);
            Trigger(star, 0.5f);
            star.AddComponent<Star>().starNum = i;
        }
    }

    public static void BuildTraps(GameHost host, LevelData level)
    {
        foreach (var cell in level.Traps)
        {
            var trap = Place(host, "Trap", level, cell);
            trap.Layer = Layers.Hazards;
            SpriteClips.Still(trap, "trap", SortingLayers.OnFloor);
            Trigger(trap, 0.7f);
            trap.AddComponent<Trap>();
        }
    }

    /// <summary>Floor spikes: manual ones rise at the hero's touch, automatic ones cycle by themselves.</summary>
    public static void BuildSpikes(GameHost host, LevelData level)
    {
        foreach (var spike in level.Spikes)
        {
            var o = Place(host, spike.Automatic ? "AutoSpikes" : "FloorSpikes", level, spike.Cell);
            o.Layer = Layers.Hazards;
            SpriteClips.Still(o, TrapObjectsBuilder.SpikeSet(spike.Automatic) + "_0", SortingLayers.OnFloor);
            TrapObjectsBuilder.Spikes(o, spike.Automatic);
        }
    }

    /// <summary>The things block: enemies and level objects stand still and drawn until they come to life.</summary>
    public static void BuildThings(GameHost host, LevelData level)
    {
        GhostBuilder.Build(host, level);
        int bats = 0, portals = 0;
        foreach (var thing in level.Things)
        {
            switch (thing)
            {
                case BatThing b:
                    MoverBuilder.Bat(host, level, b);
                    bats++;
                    break;
                case SwordThing s:
                    MoverBuilder.Sword(host, level, s);
                    break;
                case SawThing saw:
                    MoverBuilder.Saw(host, level, saw);
                    break;
                case SpinnerThing spinner:
                    MoverBuilder.Spinner(host, level, spinner);
                    break;
                case PortalThing p:
                    var portal = Place(host, "Portal", level, thing.Cell);
                    var (look, mark) = PortalPairArt.Names(portals++);
                    SpriteClips.Animated(portal, look, 6f, SortingLayers.OnFloor);
                    TrapObjectsBuilder.Portal(host, level, portal, p, mark);
                    break;
                case TorchThing:
                    TrapObjectsBuilder.Torch(Place(host, "Torch", level, thing.Cell));
                    break;
                case DoorThing d:
                    var door = Place(host, "Door", level, thing.Cell);
                    SpriteClips.Still(door, "door_closed", SortingLayers.Actors);
                    TrapObjectsBuilder.Door(door, d.Exit);
                    door.AddComponent<DoorCues>();
                    break;
            }
        }
        BatMovementLR.ReserveTurns(bats);
    }

    public static GameObject Place(GameHost host, string name, LevelData level, LevelCell cell)
    {
        var o = host.Create(name);
        o.Transform.LocalPosition = new Vector3(level.ToWorld(cell), 0);
        return o;
    }

    internal static void Trigger(GameObject o, float size)
    {
        var box = o.AddComponent<Collider>();
        box.IsTrigger = true;
        box.Size = new Vector2(size, size);
    }
}
