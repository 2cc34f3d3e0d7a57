using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// Grant operations for scene buttons: each adds its amount to one stock of the game state, saves at once and
/// loads the save again, so the state holds exactly what was written. Amounts are bound when the scene is built,
/// where a negative one is refused (<see cref="GrantBinding"/>).
/// </summary>
internal sealed class God : GameBehaviour
{
    public void GiveGold(int goldAmount) => Grant(() => State.coin += goldAmount);

    public void GiveStars(int starsAmount) => Grant(() => State.totalStars += starsAmount);

    public void GiveGift(int giftAmount) => Grant(() => State.totalGifts += giftAmount);

    public void GiveShoes(int shoeAmount) => Grant(() => State.totalShoes += shoeAmount);

    public void GiveShield(int shieldAmount) => Grant(() => State.totalShields += shieldAmount);

    public void GiveHammer(int hammerAmount) => Grant(() => State.totalHammers += hammerAmount);

    public void GiveClover(int cloverAmount) => Grant(() => State.totalClovers += cloverAmount);

    private void Grant(Action add)
    {
        add();
        var holder = State.Kept.control;
        if (holder == null)
            return;
        holder.Save();
        holder.Load();
    }
}
