namespace Slipvault.Game;

/// <summary>The game's sounds, synthesized the first time they are asked for and kept for the whole run.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> bank = new(() => new SoundBank(GameCache.Current));

    public static SoundBank Bank => bank.Value;

    /// <summary>Starts making the home screen's sounds in the background, so they are ready by the time it plays them.</summary>
    public static Task Prewarm() => Task.Run(() => bank.Value.WarmFirstClips());
}
