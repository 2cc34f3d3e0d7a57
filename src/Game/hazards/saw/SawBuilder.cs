using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A saw comes to life: the slot it spins in, and its blade, biting like a trap.</summary>
internal static class SawBuilder
{
    /// <summary>The saw bites like a trap, over most of its cell.</summary>
    public const float SawSize = 0.7f;
    public const float SawDrawScale = 1.25f;

    public static GameObject Saw(GameHost host, LevelData level, SawThing thing)
    {
        var slot = LevelThingsBuilder.Place(host, "SawSlot", level, thing.Cell);
        SpriteClips.Still(slot, "saw_slot_0", SortingLayers.OnFloor);
        var o = LevelThingsBuilder.Place(host, "Saw", level, thing.Cell);
        o.Layer = Layers.Hazards;
        LevelThingsBuilder.Trigger(o, SawSize);
        o.AddComponent<SawTrap>();
        // The blade is drawn a little larger than its cell's art so its teeth read; only the blade turns.
        var blade = o.AddChild("Blade");
        blade.Transform.LocalScale = new Vector2(SawDrawScale, SawDrawScale);
        LookSettings.Outline(SpriteClips.Animated(blade, "saw", 10f, SortingLayers.OnFloor, 1));
        blade.AddComponent<Saw>().speed = thing.Speed;
        return o;
    }
}
