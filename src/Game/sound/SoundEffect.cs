namespace Slipvault.Game.Sound;

/// <summary>One sound effect: its index for the sound-effect player, a clip name, what it is for, and the tones it is made of.</summary>
internal sealed record SoundEffect(int Index, string Name, string Use, IReadOnlyList<Tone> Tones);
