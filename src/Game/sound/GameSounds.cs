namespace Slipvault.Game;

/// <summary>The game's sounds, synthesized the first time they are asked for and kept for the whole run.</summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> bank = new(() => new SoundBank());

    public static SoundBank Bank => bank.Value;
}
