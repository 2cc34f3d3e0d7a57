using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// Grant operations for scene buttons: each adds its amount to one stock of the game state, saves at once and
/// loads the save again, so the state holds exactly what was written. Amounts are bound when the scene is built,
/// where a negative one is refused (<see cref="GrantBinding"/>).
/// </summary>
public sealed class God : Behaviour
{
    public void GiveGold(int goldAmount) => Grant(() => GameControl.coin += goldAmount);

    public void GiveStars(int starsAmount) => Grant(() => GameControl.totalStars += starsAmount);

    public void GiveGift(int giftAmount) => Grant(() => GameControl.totalGifts += giftAmount);

    public void GiveShoes(int shoeAmount) => Grant(() => GameControl.totalShoes += shoeAmount);

    public void GiveShield(int shieldAmount) => Grant(() => GameControl.totalShields += shieldAmount);

    public void GiveHammer(int hammerAmount) => Grant(() => GameControl.totalHammers += hammerAmount);

    public void GiveClover(int cloverAmount) => Grant(() => GameControl.totalClovers += cloverAmount);

    private static void Grant(Action add)
    {
        add();
        var holder = GameControl.control;
        if (holder == null)
            return;
        holder.Save();
        holder.Load();
    }
}
