namespace Slipvault.Game.Economy;

/// <summary>What one outcome of a gift or a box grants, and the line it logs.</summary>
internal readonly record struct GiftReward(string Line, int Gold, int SkillPoints, GiftItem Item)
{
    /// <summary>The five gift outcomes, each one in five.</summary>
    public static readonly GiftReward[] Gifts =
    [
        new("50 Gold + 2 skill point + 1 Boots", 50, 2, GiftItem.Shoes),
        new("75 Gold + 3 skill point + 1 Boots", 75, 3, GiftItem.Shoes),
        new("75 Gold + 3 skill point + 1 Shield", 75, 3, GiftItem.Shield),
        new("100 Gold + 3 skill point + 1 Clover", 100, 3, GiftItem.Clover),
        new("150 Gold + 4 skill point + 1 Shield", 150, 4, GiftItem.Shield),
    ];

    /// <summary>The three box outcomes, each one in three; the box pays what its line names.</summary>
    public static readonly GiftReward[] Boxes =
    [
        new("10 Gold + 1 skill point", 10, 1, GiftItem.None),
        new("20 Gold + 2 skill point", 20, 2, GiftItem.None),
        new("30 Gold + 3 skill point", 30, 3, GiftItem.None),
    ];

    /// <summary>Adds the reward to the game state, unchanged by skins or boosts.</summary>
    public void Grant(GameState state)
    {
        state.coin += Gold;
        state.skillPoints += SkillPoints;
        switch (Item)
        {
            case GiftItem.Shoes:
                state.totalShoes++;
                break;
            case GiftItem.Shield:
                state.totalShields++;
                break;
            case GiftItem.Clover:
                state.totalClovers++;
                break;
        }
    }
}

internal enum GiftItem
{
    None,
    Shoes,
    Shield,
    Clover,
}
