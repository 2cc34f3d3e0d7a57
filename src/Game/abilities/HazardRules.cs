namespace Slipvault.Game.Abilities;

/// <summary>
/// How one kind of hazard meets the hero: whether it reports every physics step of a stay or only the
/// first touch, which abilities it consults (shoes before the shield), and whether its breaks make the
/// hero blink.
/// </summary>
public readonly record struct HazardRules(bool EveryStep, bool ShoesBreak, bool ShieldBreak, bool BlinkOnBreak)
{
    /// <summary>A moving enemy's touch: once, held off by a shield, the hero blinking as it breaks.</summary>
    public static readonly HazardRules Enemy = new(EveryStep: false, ShoesBreak: false, ShieldBreak: true, BlinkOnBreak: true);

    public static HazardRules For(HazardKind kind) => kind.Rules;
}
