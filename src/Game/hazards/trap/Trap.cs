namespace Slipvault.Game.Hazards;

/// <summary>A trap: deadly at all times, with no movement or timing of its own; only a shield holds it off, and only for 2 seconds.</summary>
internal class Trap : Hazard
{
    public override HazardKind Kind => HazardKind.Trap;
}
