namespace Slipvault.Game.Characters;

public sealed class UnlockAlien : SkinLock
{
    protected override string Key => PrefKeys.UnlockAlien;
}

public sealed class UnlockRobot : SkinLock
{
    protected override string Key => PrefKeys.UnlockRobot;
}

public sealed class UnlockSkeleton : SkinLock
{
    protected override string Key => PrefKeys.UnlockSkeleton;
}

public sealed class UnlockSpartan : SkinLock
{
    protected override string Key => PrefKeys.UnlockSpartan;
}

public sealed class UnlockTurtle : SkinLock
{
    protected override string Key => PrefKeys.UnlockTurtle;
}

public sealed class UnlockVampire : SkinLock
{
    protected override string Key => PrefKeys.UnlockVampire;
}
