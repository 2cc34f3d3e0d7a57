namespace Slipvault.Game.Progression;

/// <summary>
/// What the experience boost bought with skill points adds to a star's experience. Every player starts at 10 %
/// and gains no extra from that; each step bought on the stats page adds what it raised the boost by.
/// </summary>
internal static class ExperienceBoost
{
    public const float Starting = 10f;

    /// <summary>Percent of extra experience per star award from the bought part of the boost, never below 0.</summary>
    public static float BoughtPercent(float expBoost) => expBoost > Starting ? expBoost - Starting : 0f;
}
