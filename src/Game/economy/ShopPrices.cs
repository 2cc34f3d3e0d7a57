namespace Slipvault.Game.Economy;

/// <summary>
/// What the front end's shops charge: abilities in gold, stat upgrades in skill points, skins in stars with
/// their gold locks. The values live in <see cref="EconomySettings"/>, with the rest of the economy.
/// </summary>
internal static class ShopPrices
{
    public const int Shoes = EconomySettings.ShoesPrice;
    public const int Shield = EconomySettings.ShieldPrice;
    public const int Clover = EconomySettings.CloverPrice;
    public const int Hammer = EconomySettings.HammerPrice;

    public const int HeartCost = EconomySettings.ExtraHeartSkillPoints;
    public const int BonusGoldCost = EconomySettings.GoldBonusSkillPoints;
    public const int BonusExpCost = EconomySettings.ExpBonusSkillPoints;
}
