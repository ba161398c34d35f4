namespace Pairu.Game.Art;

/// <summary>The raw shapes an <see cref="Oscillator"/> can make.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Noise,
}
