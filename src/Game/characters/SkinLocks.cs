/*
 * Supplies the preference key for each kind of skin lock, while SkinLock does the reading,
 * charging and storing under it. SkinLock.AddTo picks the class by the same key, so the two must
 * agree.
 */
namespace Slipvault.Game.Characters;

internal sealed class UnlockAlien : SkinLock
{
    protected override string Key => PrefKeys.UnlockAlien;
}

internal sealed class UnlockRobot : SkinLock
{
    protected override string Key => PrefKeys.UnlockRobot;
}

internal sealed class UnlockSkeleton : SkinLock
{
    protected override string Key => PrefKeys.UnlockSkeleton;
}

internal sealed class UnlockSpartan : SkinLock
{
    protected override string Key => PrefKeys.UnlockSpartan;
}

internal sealed class UnlockTurtle : SkinLock
{
    protected override string Key => PrefKeys.UnlockTurtle;
}

internal sealed class UnlockVampire : SkinLock
{
    protected override string Key => PrefKeys.UnlockVampire;
}
