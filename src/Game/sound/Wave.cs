namespace Slipvault.Game.Sound;

/// <summary>The oscillator shapes a tone can use.</summary>
internal enum Wave
{
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
}
