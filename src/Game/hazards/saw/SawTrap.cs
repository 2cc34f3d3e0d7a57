namespace Slipvault.Game.Hazards;

/// <summary>A spinning saw's bite: a trap in all but its name in a probe of the room.</summary>
internal class SawTrap : Trap
{
    public override string ReportKind => "saw";
}
