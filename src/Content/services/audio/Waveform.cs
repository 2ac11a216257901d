namespace Ringfall.Content;

/// <summary>The oscillator shapes the synthesiser plays.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
