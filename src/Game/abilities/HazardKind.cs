namespace Slipvault.Game.Abilities;

/// <summary>
/// A row of the contact rules: how one kind of hazard meets the hero, and the name a probe gives it. A new hazard
/// with rules of its own makes its own row beside its kind; these are the rows the shipped hazards share (a saw
/// bites as a trap does, clockwork spikes as step spikes do).
/// </summary>
public sealed class HazardKind(string name, HazardRules rules)
{
    public static readonly HazardKind Ghost = new("ghost", HazardRules.Enemy);
    public static readonly HazardKind Bat = new("bat", HazardRules.Enemy);
    public static readonly HazardKind Sword = new("sword", HazardRules.Enemy);
    public static readonly HazardKind FloorSpikes = new("floorSpikes", new(EveryStep: true, ShoesBreak: true, ShieldBreak: true, BlinkOnBreak: true));
    public static readonly HazardKind WallSpikes = new("wallSpikes", new(EveryStep: true, ShoesBreak: false, ShieldBreak: false, BlinkOnBreak: false));
    public static readonly HazardKind Trap = new("trap", new(EveryStep: true, ShoesBreak: false, ShieldBreak: true, BlinkOnBreak: false));

    /// <summary>The name a probe gives it, in lower camel case as the level format names things.</summary>
    public string Name { get; } = name;

    public HazardRules Rules { get; } = rules;

    public override string ToString() => Name;
}
