namespace Slipvault.Game.Kinds;

/// <summary>
/// Every kind of thing a room can hold, one line each: the one list the parser, the room's builder, the solver,
/// the checker, the probe, the hints and the benches read. A new kind is its own folder and one line here.
/// </summary>
internal static class ThingKinds
{
    internal static readonly ThingKind Ghost = new GhostKind();
    internal static readonly ThingKind GhostTrigger = new GhostTriggerKind();
    internal static readonly ThingKind MoodTrigger = new MoodTriggerKind();

    /// <summary>The game's kinds: map characters first, then the <c>things:</c> kinds in the order the format lists them.</summary>
    public static readonly ThingKindList All = new(
    [
        new WallKind(),
        new FloorKind(),
        new SpawnKind(),
        new ExitKind(),
        new CoinKind(),
        new StarKind(),
        new FloorSpikesKind(),
        new AutoSpikesKind(),
        new TrapKind(),
        new SpikedWallKind(),
        Ghost,
        new MarkerKind(),
        new WallfadeKind(),
        GhostTrigger,
        MoodTrigger,
        new BatKind(),
        new SwordKind(),
        new SawKind(),
        new SpinnerKind(),
        new PortalKind(),
        new TorchKind(),
        new DoorKind(),
        new WallSpikesKind(),
    ]);
}
