/*
 * Holds the arguments of one SoundBuffer call as an immutable value, so a clip can be written as a
 * list of layers. The Tone and Noise factories fill it through the private constructor, and
 * ClipRecipe.Render later calls LayInto on each layer in array order, all into the same buffer.
 */
namespace Ringfall.Content;

/// <summary>One layer of a <see cref="ClipRecipe"/>: a tone or a band of noise with the buffer's own parameters.</summary>
public readonly struct ClipLayer
{
    /// <summary>
    /// Chooses the buffer call in LayInto; a default ClipLayer has false here and so counts as a
    /// tone.
    /// </summary>
    private readonly bool noise;
    /// <summary>
    /// Tone leaves the cutoffs and highPass at 0 and Noise leaves vibrato at 0; LayInto doesn't
    /// pass on the values its kind lacks.
    /// </summary>
    private readonly float start, held, gain, cutoffFrom, cutoffTo, highPass, vibrato;
    private readonly double frequency, endFrequency;
    private readonly Waveform shape;
    private readonly Envelope envelope;
    private readonly uint seed;

    /// <summary>
    /// The order differs from Tone's, which puts frequency and shape before envelope and gain.
    /// Several neighbours are plain floats, so a swapped pair still compiles.
    /// </summary>
    private ClipLayer(bool noise, float start, float held, Envelope envelope, float gain, double frequency, Waveform shape,
        double endFrequency, float vibrato, float cutoffFrom, float cutoffTo, uint seed, float highPass)
    {
        this.noise = noise;
        this.start = start;
        this.held = held;
        this.envelope = envelope;
        this.gain = gain;
        this.frequency = frequency;
        this.shape = shape;
        this.endFrequency = endFrequency;
        this.vibrato = vibrato;
        this.cutoffFrom = cutoffFrom;
        this.cutoffTo = cutoffTo;
        this.seed = seed;
        this.highPass = highPass;
    }

    /// <summary>A tone, as <see cref="SoundBuffer.Tone"/> lays it.</summary>
    public static ClipLayer Tone(float start, float held, double frequency, Waveform shape, Envelope envelope, float gain,
        double endFrequency = 0, float vibrato = 0f)
        => new(false, start, held, envelope, gain, frequency, shape, endFrequency, vibrato, 0f, 0f, 0u, 0f);

    /// <summary>Filtered noise, as <see cref="SoundBuffer.Noise"/> lays it.</summary>
    public static ClipLayer Noise(float start, float held, Envelope envelope, float gain, float cutoffFrom, float cutoffTo, uint seed,
        float highPass = 0f)
        => new(true, start, held, envelope, gain, 0.0, Waveform.Sine, 0.0, 0f, cutoffFrom, cutoffTo, seed, highPass);

    /// <summary>Adds the layer to a buffer.</summary>
    public void LayInto(SoundBuffer buffer)
    {
        if (noise)
        {
            buffer.Noise(start, held, envelope, gain, cutoffFrom, cutoffTo, seed, highPass);
        }
        else
        {
            buffer.Tone(start, held, frequency, shape, envelope, gain, endFrequency, vibrato);
        }
    }
}
