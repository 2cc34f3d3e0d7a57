using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// Arms the closing press of the gift or box screen once the reward has been on show for <see cref="delay"/>
/// seconds, so the press that opened the present does not close it at once.
/// </summary>
internal sealed class CloseGift : GameBehaviour
{
    public GiftScreenBase? screen;
    public float delay = 0.8f;

    private float shownFor;

    public void CloseGiftCanvas() => State.openedGift = true;

    public void CloseBoxCanvas() => State.openedBox = true;

    protected override void OnFrame()
    {
        if (screen == null || !screen.Opened)
        {
            shownFor = 0f;
            return;
        }
        if (shownFor >= delay)
            return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor < delay)
            return;
        if (screen is Gift)
            CloseGiftCanvas();
        else
            CloseBoxCanvas();
    }
}
