namespace Slipvault.Game.State;

/// <summary>The saved part of the game state, as one record; it lives only for one save or load.</summary>
public sealed class PlayerData
{
    public float coin;
    public int totalStars;
    public int totalShoes;
    public int totalHammers;
    public int totalShields;
    public int totalClovers;
    public int totalGifts;
    public int totalHearts;
    public int skillPoints;
    public float goldBoost;
    public float expBoost;
    public bool x2experience;
    public bool x3gold;
    public int hearts;
}
