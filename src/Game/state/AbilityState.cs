namespace Slipvault.Game.State;

/// <summary>
/// Whether shoes, shield and clover are in effect and their time left: every hazard reads them, and they carry
/// on into the next room.
/// </summary>
public sealed class AbilityState
{
    public bool shoesActive;
    public float shoesTimer;
    public bool shieldActive;
    public float shieldTimer;
    public bool cloverActive;
    public float cloverTimer;

    /// <summary>The breaks waiting to end the shoes and the shield.</summary>
    public readonly AbilityBreak shoesBreak = new();
    public readonly AbilityBreak shieldBreak = new();

    /// <summary>The seconds the shoes really have left: a break waiting to end them sooner counts.</summary>
    public float ShoesLeft(double now) => shoesActive ? shoesBreak.TimeLeft(shoesTimer, now) : shoesTimer;

    /// <summary>The seconds the shield really has left: a break waiting to end it sooner counts.</summary>
    public float ShieldLeft(double now) => shieldActive ? shieldBreak.TimeLeft(shieldTimer, now) : shieldTimer;

    public void CopyFrom(AbilityState other)
    {
        shoesActive = other.shoesActive;
        shoesTimer = other.shoesTimer;
        shieldActive = other.shieldActive;
        shieldTimer = other.shieldTimer;
        cloverActive = other.cloverActive;
        cloverTimer = other.cloverTimer;
        shoesBreak.CopyFrom(other.shoesBreak);
        shieldBreak.CopyFrom(other.shieldBreak);
    }
}
