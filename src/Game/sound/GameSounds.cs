namespace Slipvault.Game;

/// <summary>The game's sounds, synthesized the first time they are asked for and kept for the whole run.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> bank = new(() => new SoundBank());

    public static SoundBank Bank => bank.Value;

    /// <summary>Starts rendering the sounds in the background, so they are ready by the time the first scene asks.</summary>
    public static void Prewarm() => Task.Run(() => bank.Value);
}
