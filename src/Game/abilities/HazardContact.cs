using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// The contact rules every hazard shares: a harmful touch of the hero collider breaks the shoes, else the
/// shield, where the hazard consults them, and otherwise kills the hero. Clover and hammer play no part.
/// </summary>
internal static class HazardContact
{
    /// <summary>Every break is started with this wait, in seconds of game time.</summary>
    public const float BreakWait = 2f;

    public static bool IsHeroCollider(Collider other) => other.Tag == Tags.PlayerCollider;

    /// <summary>What a harmful contact does with the abilities in effect now.</summary>
    public static ContactOutcome Decide(AbilityState abilities, HazardRules rules)
    {
        if (rules.ShoesBreak && abilities.shoesActive)
            return ContactOutcome.ShoeBreak;
        if (rules.ShieldBreak && abilities.shieldActive)
            return ContactOutcome.ShieldBreak;
        return ContactOutcome.Kill;
    }

    /// <summary>The hazard kill: the hero dies (which ends every ability), then its collider goes.</summary>
    public static void Kill(PlayerSwipeController? hero, Collider heroCollider)
    {
        hero?.TrapDie();
        heroCollider.GameObject.SetActive(false);
    }

    /// <summary>A shield break begins: the shield in effect ends after the wait.</summary>
    public static void StartShield(AbilityState abilities, double now, float wait) => abilities.shieldBreak.Start(now, wait);

    /// <summary>A shoe break begins: as the shield break, for the shoes.</summary>
    public static void StartShoes(AbilityState abilities, double now, float wait) => abilities.shoesBreak.Start(now, wait);

    /// <summary>
    /// The end of a shield break, called once its wait is over. Breaks are not merged and never cancelled,
    /// but a break ends only the shield it broke: one that ran out meanwhile and was taken again stays.
    /// </summary>
    public static void EndShield(AbilityState abilities, double now)
    {
        if (abilities.shieldBreak.Ends(now))
            abilities.shieldActive = false;
    }

    /// <summary>The end of a shoe break: as the shield break, for the shoes.</summary>
    public static void EndShoes(AbilityState abilities, double now)
    {
        if (abilities.shoesBreak.Ends(now))
            abilities.shoesActive = false;
    }
}
