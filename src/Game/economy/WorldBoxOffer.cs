using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The "Open box" button of a world's page on the level select: shown only while the world's box is earned and
/// not claimed; it opens the box screen for that world.
/// </summary>
internal sealed class WorldBoxOffer : Behaviour
{
    public int world;
    public GameObject? button;

    private string claimedKey = "";

    protected override void OnStart()
    {
        claimedKey = PrefKeys.BoxClaimed(world);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    public bool Offered => WorldBox.Offered(Prefs, world, claimedKey);

    /// <summary>The button's press: the box screen, paying for this world's box once.</summary>
    public void Open()
    {
        if (Offered)
            Host.FindObjectOfType<Box>()?.ShowFor(world);
    }

    private void Refresh()
    {
        bool offered = Offered;
        if (button != null && button.ActiveSelf != offered)
            button.SetActive(offered);
    }
}
