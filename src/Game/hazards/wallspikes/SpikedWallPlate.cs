using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// The iron plate on a spiked wall: its slots glow while any side of the wall is set off, so the wind-up shows
/// on the wall itself even where the hero stands over the spikes' own sprite.
/// </summary>
internal class SpikedWallPlate : Behaviour
{
    public SpriteRenderer? plate;

    public Sprite? calm;

    public Sprite? glowing;

    private int primedSides;

    /// <summary>Whether any side is set off now.</summary>
    public bool Glowing => primedSides > 0;

    /// <summary>A side of the wall is set off.</summary>
    public void Prime()
    {
        primedSides++;
        Show();
    }

    /// <summary>A side's spikes shot out: its wind-up is over.</summary>
    public void Release()
    {
        if (primedSides > 0)
            primedSides--;
        Show();
    }

    private void Show()
    {
        if (plate != null)
            plate.Sprite = Glowing ? glowing : calm;
    }
}
