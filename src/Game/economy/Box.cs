namespace Slipvault.Game;

/// <summary>The box screen: a free present that reveals one of three small rewards and pays what it names.</summary>
public sealed class Box : GiftScreenBase
{
    /// <summary>A closing press is awaited.</summary>
    public static bool openedBox;

    protected override GiftReward[] Outcomes => GiftReward.Boxes;

    protected override bool Armed
    {
        get => openedBox;
        set => openedBox = value;
    }

    protected override bool CanOpen() => canvas is { Enabled: true };

    internal static void ResetStatics() => openedBox = false;
}
