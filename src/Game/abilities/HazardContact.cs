using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The contact rules every hazard shares: a harmful touch of the hero collider breaks the shoes, else the
/// shield, where the hazard consults them, and otherwise kills the hero. Clover and hammer play no part.
/// </summary>
public static class HazardContact
{
    /// <summary>Every break is started with this wait, in seconds of game time.</summary>
    public const float BreakWait = 2f;

    public static bool IsHeroCollider(Collider other) => other.Tag == Tags.PlayerCollider;

    /// <summary>What a harmful contact does with the abilities in effect now.</summary>
    public static ContactOutcome Decide(HazardRules rules)
    {
        if (rules.ShoesBreak && AbilitiesManager.shoesActive)
            return ContactOutcome.ShoeBreak;
        if (rules.ShieldBreak && AbilitiesManager.shieldActive)
            return ContactOutcome.ShieldBreak;
        return ContactOutcome.Kill;
    }

    /// <summary>The hazard kill: the hero dies (which ends every ability), then its collider goes.</summary>
    public static void Kill(PlayerSwipeController? hero, Collider heroCollider)
    {
        hero?.TrapDie();
        heroCollider.GameObject.SetActive(false);
    }

    /// <summary>
    /// The end of a shield break, called once its wait is over. Breaks are not merged, never cancelled, and
    /// do not ask whether the shield is still in effect.
    /// </summary>
    public static void EndShield() => AbilitiesManager.shieldActive = false;

    /// <summary>The end of a shoe break: as the shield break, for the shoes.</summary>
    public static void EndShoes() => AbilitiesManager.shoesActive = false;
}
