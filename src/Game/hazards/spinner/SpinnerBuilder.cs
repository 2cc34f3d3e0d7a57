using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A spinner comes to life: a harmless decoration turning on its cell.</summary>
internal static class SpinnerBuilder
{
    public static GameObject Spinner(GameHost host, LevelData level, SpinnerThing thing)
    {
        var o = LevelThingsBuilder.Place(host, "Spinner", level, thing.Cell);
        LookSettings.Outline(SpriteClips.Still(o, "spinner_0", SortingLayers.OnFloor));
        o.AddComponent<fun>().speed = thing.Speed;
        return o;
    }
}
