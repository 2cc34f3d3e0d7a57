namespace Slipvault.Game;

/// <summary>
/// How one kind of hazard meets the hero: whether it reports every physics step of a stay or only the
/// first touch, which abilities it consults (shoes before the shield), and whether its breaks make the
/// hero blink.
/// </summary>
public readonly record struct HazardRules(bool EveryStep, bool ShoesBreak, bool ShieldBreak, bool BlinkOnBreak)
{
    public static HazardRules For(HazardKind kind) => kind switch
    {
        HazardKind.Ghost or HazardKind.Bat or HazardKind.Sword => new(EveryStep: false, ShoesBreak: false, ShieldBreak: true, BlinkOnBreak: true),
        HazardKind.FloorSpikes => new(EveryStep: true, ShoesBreak: true, ShieldBreak: true, BlinkOnBreak: true),
        HazardKind.WallSpikes => new(EveryStep: true, ShoesBreak: false, ShieldBreak: false, BlinkOnBreak: false),
        HazardKind.Trap => new(EveryStep: true, ShoesBreak: false, ShieldBreak: true, BlinkOnBreak: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no contact rules for this hazard"),
    };
}
