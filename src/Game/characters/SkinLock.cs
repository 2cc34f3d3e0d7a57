using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>
/// A gold lock over a skin's entry: it stands until bought, and takes the gold only when the player has
/// strictly more than the price. Once bought it is gone for good.
/// </summary>
internal abstract class SkinLock : GameBehaviour
{
    public const string NotEnoughCoins = "Not enough coins";

    /// <summary>What the lock covers; hidden once the lock is bought.</summary>
    public GameObject? button;

    /// <summary>The stored flag read at start-up: 1 once bought.</summary>
    public int index;

    /// <summary>Shown when the gold is short.</summary>
    public GameObject? notEnoughNotice;

    protected abstract string Key { get; }

    protected override void OnCreate()
    {
        index = Prefs.GetInt(Key, 0);
        if (index == 1)
            button?.SetActive(false);
    }

    public void CharacterUnlock(int charactercost)
    {
        if (State.coin > charactercost)
        {
            using var payment = Payment.Begin(Host);
            State.coin -= charactercost;
            button?.SetActive(false);
            index = 1;
            Prefs.SetInt(Key, 1);
            State.Kept.audio?.PlaySFX(AbilitiesCounter.BoughtSound);
            return;
        }
        Log.Info(NotEnoughCoins);
        State.Kept.audio?.PlaySFX(AbilitiesCounter.RefusedSound);
        notEnoughNotice?.SetActive(true);
    }

    /// <summary>The lock that goes with a key of the skin table.</summary>
    public static SkinLock AddTo(GameObject o, string key) => key switch
    {
        PrefKeys.UnlockAlien => o.AddComponent<UnlockAlien>(),
        PrefKeys.UnlockRobot => o.AddComponent<UnlockRobot>(),
        PrefKeys.UnlockSkeleton => o.AddComponent<UnlockSkeleton>(),
        PrefKeys.UnlockSpartan => o.AddComponent<UnlockSpartan>(),
        PrefKeys.UnlockTurtle => o.AddComponent<UnlockTurtle>(),
        PrefKeys.UnlockVampire => o.AddComponent<UnlockVampire>(),
        _ => throw new ArgumentException("No skin lock stored under '" + key + "'", nameof(key)),
    };
}
