namespace Ringfall.Content;

/// <summary>Band-friendly oscillators: the value of a shape at a phase measured in cycles.</summary>
public static class Oscillator
{
    /// <summary>The shape's value (-1..1) at a phase in cycles (any real number).</summary>
    public static float Sample(Waveform shape, double phase)
    {
        double p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(p * 2.0 * Math.PI),
            Waveform.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            // A slightly rounded square: the softened edge keeps the bright shapes from buzzing.
            Waveform.Square => (float)Math.Tanh(Math.Sin(p * 2.0 * Math.PI) * 4.0),
            Waveform.Saw => (float)(2.0 * p - 1.0 - 0.15 * Math.Sin(p * 4.0 * Math.PI)),
            _ => 0f,
        };
    }

    /// <summary>The frequency in hertz of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double NoteFrequency(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
}
