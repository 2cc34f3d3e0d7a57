using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// Experience and the player level, on the object tagged "XpSystem". The level and the experience within it
/// live in the preferences "playerLevel" and "currentEXP"; each level up plays a sound and grants skill
/// points or a gift.
/// </summary>
internal class XPSystem : GameBehaviour
{
    public const string XpSystemTag = Tags.XpSystem;

    /// <summary>Sound-effect index of a level up.</summary>
    public const int LevelUpSound = 13;

    public Label? currentLevel;
    public Slider? xpSlider;
    public int playerlevel = 1;
    public int currentEXP;
    private int[] expToNextLevel = [];
    public int maxLevel = 100;
    public int baseEXP = 100;

    /// <summary>Icon 0 is the ordinary reward icon, icon 1 the special one of every fifth level up to 25.</summary>
    public Image?[] rewardIcon = new Image?[2];

    protected override void OnCreate()
    {
        if (PrefBounds.Int(Prefs, PrefKeys.PlayerLevel, 0) == 0)
            Prefs.SetInt(PrefKeys.PlayerLevel, 1);
    }

    protected override void OnStart()
    {
        playerlevel = PrefBounds.Int(Prefs, PrefKeys.PlayerLevel, 0);
        currentEXP = PrefBounds.Int(Prefs, PrefKeys.CurrentExp, 0);
        expToNextLevel = BuildThresholds(maxLevel, baseEXP);
        // Stored experience past the level's threshold is dropped as the physics step drops it, but at once: left
        // in place, each award would be a level up with its skill points.
        int threshold = Threshold(playerlevel);
        if (currentEXP > threshold && threshold > 0)
            currentEXP = (currentEXP - 1) % threshold + 1;
        if (xpSlider != null)
            xpSlider.Max = Threshold(playerlevel);
        ShowRewardIcons(playerlevel);
    }

    protected override void OnPhysicsStep()
    {
        currentLevel?.SetNumber(playerlevel);
        int threshold = Threshold(playerlevel);
        if (xpSlider != null)
        {
            xpSlider.Max = threshold;
            xpSlider.SetValueWithoutNotify(Lerp(xpSlider.Value, currentEXP, GameTime.FixedStep * 1.5f));
        }
        // Experience beyond the threshold that no award turned into a level is dropped here, without a level up.
        if (currentEXP > threshold)
            currentEXP -= threshold;
    }

    /// <summary>Adds experience; at most one level up per call, reaching the threshold exactly is none.</summary>
    public void Addexp(int expToAdd)
    {
        currentEXP += expToAdd;
        Prefs.SetInt(PrefKeys.CurrentExp, currentEXP);
        int threshold = Threshold(playerlevel);
        if (xpSlider != null)
            xpSlider.Max = threshold;
        if (currentEXP <= threshold)
            return;

        // The new level and its paid mark go to the preferences, its reward to the save file: the two are
        // written together, so a kill never keeps the level without its reward.
        using var payment = Payment.Begin(Host);
        State.Kept.audio?.PlaySFX(LevelUpSound);
        currentEXP -= threshold;
        if (xpSlider != null)
        {
            // The bar restarts from the left for the new level.
            xpSlider.SetValueWithoutNotify(0f);
            xpSlider.SetValueWithoutNotify(Lerp(0f, currentEXP, Time.DeltaTime));
        }
        Prefs.SetInt(PrefKeys.CurrentExp, currentEXP);

        playerlevel += 1;
        Prefs.SetInt(PrefKeys.PlayerLevel, playerlevel);
        ShowRewardIcons(playerlevel);
        // A level reached again after a reset paid its reward the first time.
        int reached = PrefBounds.Int(Prefs, PrefKeys.PlayerLevel, 0);
        if (PaidMarks.TakeLevelReward(Prefs, reached))
            GrantReward(reached);
    }

    /// <summary>The experience needed to rise from <paramref name="level"/> to the next one.</summary>
    public int Threshold(int level)
    {
        // Built here too when asked before creation; a table too short for level 1 is not built again each step.
        if (expToNextLevel.Length < 2 && expToNextLevel.Length != Math.Max(maxLevel, 0))
            expToNextLevel = BuildThresholds(maxLevel, baseEXP);
        if (expToNextLevel.Length < 2)
            return baseEXP;
        // Beyond the table the last threshold goes on, so a player past the top level never reads outside it.
        return expToNextLevel[Math.Clamp(level, 1, expToNextLevel.Length - 1)];
    }

    /// <summary>Entry L is the experience from level L to L + 1: the base, then each 7 % more, rounded down.</summary>
    public static int[] BuildThresholds(int maxLevel, int baseEXP)
    {
        var table = new int[Math.Max(maxLevel, 0)];
        if (table.Length < 2)
            return table;
        table[1] = baseEXP;
        for (int level = 2; level < table.Length; level++)
            table[level] = (int)MathF.Floor(table[level - 1] * 1.07f);
        return table;
    }

    /// <summary>What reaching <paramref name="level"/> grants: skill points, or a gift every fifth level up to 50.</summary>
    public static (int SkillPoints, int Gifts) RewardFor(int level)
    {
        if (level < 1 || level > 50)
            return (0, 0);
        if (level % 5 == 0 && level >= 5)
            return (0, 1);
        if (level <= 4)
            return (2, 0);
        if (level <= 14)
            return (3, 0);
        if (level <= 44)
            return (4, 0);
        return (5, 0);
    }

    private void GrantReward(int level)
    {
        var (points, gifts) = RewardFor(level);
        State.skillPoints += points;
        State.totalGifts += gifts;
    }

    private void ShowRewardIcons(int level)
    {
        bool special = level is 5 or 10 or 15 or 20 or 25;
        SetShown(0, !special);
        SetShown(1, special);
    }

    private void SetShown(int index, bool shown)
    {
        if (index < rewardIcon.Length && rewardIcon[index] is { } icon)
            icon.Enabled = shown;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
