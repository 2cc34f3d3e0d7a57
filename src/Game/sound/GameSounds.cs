namespace Slipvault.Game.Sound;

/// <summary>The game's sounds: each made (read back from the cache, or synthesized) the first time it is asked for, and kept for the whole run.</summary>
internal static class GameSounds
{
    private static readonly Lazy<SoundBank> bank = new(() => new SoundBank(GameCache.Current));

    public static SoundBank Bank => bank.Value;
}
