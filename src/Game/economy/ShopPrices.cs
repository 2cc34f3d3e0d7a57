namespace Slipvault.Game;

/// <summary>
/// What the front end's shops charge: abilities in gold, stat upgrades in skill points, skins in stars with
/// their gold locks. Kept in one place so the economy can be tuned without touching the pages.
/// </summary>
public static class ShopPrices
{
    public const int Shoes = 30;
    public const int Shield = 50;
    public const int Clover = 40;
    public const int Hammer = 60;

    public const int HeartCost = 3;
    public const int BonusGoldCost = 2;
    public const int BonusExpCost = 2;
}
