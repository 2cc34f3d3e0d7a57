namespace Slipvault.Game.Characters;

/// <summary>One skin of the shop: its name, its price in stars, the gold lock over it (0 for none) and the bonuses it gives while selected.</summary>
internal sealed record SkinEntry(string Title, int Stars, int LockGold, string? LockKey, float BonusGold, int BonusExp);

/// <summary>
/// The skins by character index (the order of their art; 6 is the skeleton). The hero at 0 is free and owned
/// from the start. Prices and bonuses are the economy's: they live with the other shop prices.
/// </summary>
internal static class SkinCatalog
{
    public const int Default = 0;
    public const int Spartan = 3;
    public const int Skeleton = 6;

    public static readonly SkinEntry[] Entries =
    [
        new("Hero", 0, 0, null, 0f, 0),
        new("Alien", 9, 150, PrefKeys.UnlockAlien, 5f, 5),
        new("Robot", 12, 250, PrefKeys.UnlockRobot, 10f, 0),
        new("Spartan", 15, 300, PrefKeys.UnlockSpartan, 0f, 10),
        new("Turtle", 18, 350, PrefKeys.UnlockTurtle, 8f, 8),
        new("Vampire", 24, 450, PrefKeys.UnlockVampire, 15f, 5),
        new("Skeleton", 20, 500, PrefKeys.UnlockSkeleton, 10f, 10),
        new("Wizard", 30, 0, null, 5f, 15),
    ];

    public static int Count => Entries.Length;

    public static bool InRange(int index) => index >= 0 && index < Entries.Length;

    /// <summary>The hero is owned from the start; any other skin once bought.</summary>
    public static bool Owned(Slipvault.Engine.PreferenceStore prefs, int index) =>
        index == Default || (InRange(index) && prefs.GetInt(PrefKeys.PurchasedCharacter(index), 0) == 1);

    /// <summary>The skin the hero wears: the stored selection while it names a skin the player owns, else the first skin.</summary>
    public static int Selected(Slipvault.Engine.PreferenceStore prefs)
    {
        int index = PrefBounds.Int(prefs, PrefKeys.CharacterSelected, Default);
        return Owned(prefs, index) ? index : Default;
    }
}
