namespace Slipvault.Game.Abilities;

/// <summary>
/// The breaks waiting to end one ability, shoes or shield. Each time the ability is taken counts as a new
/// activation, and a break belongs to the activation a hazard broke: once that one is over (its own timer,
/// a death), a break still waiting leaves the next one alone. Breaks of one activation are not merged and
/// never cancelled; the first of them to end is the one that counts, so it is also the time really left.
/// </summary>
public sealed class AbilityBreak
{
    private const int None = -1;

    private int activation;
    private int broken = None;
    private double endsAt;

    /// <summary>Whether the activation in effect has been broken and is only waiting to end.</summary>
    public bool Broken => broken == activation;

    /// <summary>The ability was taken again: breaks still waiting belong to the one before.</summary>
    public void Activated() => activation++;

    /// <summary>A hazard broke the activation in effect; it ends after the wait, in seconds of game time.</summary>
    public void Start(double now, float wait)
    {
        // The same sum the delayed call that ends the break waits for, so both agree to the tick.
        double end = now + Math.Max(0f, wait);
        if (broken != activation)
        {
            broken = activation;
            endsAt = end;
        }
        else if (end < endsAt)
        {
            endsAt = end;
        }
    }

    /// <summary>A break's wait is over: whether it ends the activation in effect (else it belonged to an earlier one).</summary>
    public bool Ends(double now)
    {
        if (broken != activation || now < endsAt)
            return false;
        broken = None;
        return true;
    }

    /// <summary>The seconds the ability really has left: its timer, or less once a break is waiting to end it.</summary>
    public float TimeLeft(float timer, double now) =>
        Broken ? (float)Math.Clamp(endsAt - now, 0, Math.Max(0f, timer)) : timer;

    /// <summary>The breaks went with the hazards of the room before: a new room starts with none waiting.</summary>
    public void Forget() => broken = None;

    public void CopyFrom(AbilityBreak other)
    {
        activation = other.activation;
        broken = other.broken;
        endsAt = other.endsAt;
    }
}
