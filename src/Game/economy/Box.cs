namespace Slipvault.Game.Economy;

/// <summary>The box screen: a free present that reveals one of three small rewards and pays what it names.</summary>
internal sealed class Box : GiftScreenBase
{

    protected override GiftReward[] Outcomes => GiftReward.Boxes;

    protected override bool Armed
    {
        get => State.openedBox;
        set => State.openedBox = value;
    }

    /// <summary>The world whose box this showing pays, or -1 for a box of no world.</summary>
    private int claimWorld = -1;

    protected override bool CanOpen() => canvas is { Enabled: true };

    /// <summary>Shows the box for a cleared world's box; opening it claims that world's box.</summary>
    public void ShowFor(int world)
    {
        if (canvas == null || canvas.Enabled)
            return;
        claimWorld = world;
        Show();
    }

    protected override void OnGranted()
    {
        if (claimWorld < 0)
            return;
        WorldBox.Claim(Host, claimWorld);
        claimWorld = -1;
    }

}
