namespace Ringfall.Content;

/// <summary>
/// A mono buffer the synthesiser writes notes into. Notes may run past the end: in a loop they wrap around to the
/// start, so the loop plays on without a seam.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>Makes a silent buffer.</summary>
    public SoundBuffer(int sampleRate, float seconds, bool loop = false)
    {
        this.sampleRate = sampleRate;
        this.loop = loop;
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    /// <summary>Frames per second.</summary>
    public int sampleRate { get; }

    /// <summary>Whether writes past the end wrap to the start.</summary>
    public bool loop { get; }

    /// <summary>The samples.</summary>
    public float[] samples { get; }

    /// <summary>Adds a sample at a frame (wrapping in a loop, dropped past the end otherwise).</summary>
    public void Add(int frame, float value)
    {
        if (loop)
        {
            int n = samples.Length;
            samples[((frame % n) + n) % n] += value;
        }
        else if (frame >= 0 && frame < samples.Length)
        {
            samples[frame] += value;
        }
    }

    /// <summary>Plays a tone: a shape at a frequency that may glide to another, under an envelope.</summary>
    public void Tone(float start, float held, double frequency, Waveform shape, Envelope envelope, float gain, double endFrequency = 0, float vibrato = 0f)
    {
        int first = (int)MathF.Round(start * sampleRate);
        int count = (int)MathF.Ceiling(envelope.Length(held) * sampleRate);
        double phase = 0;
        double to = endFrequency > 0 ? endFrequency : frequency;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float k = count <= 1 ? 0f : i / (float)(count - 1);
            double f = to == frequency ? frequency : frequency * Math.Pow(to / frequency, k);
            if (vibrato > 0f)
            {
                f *= 1.0 + vibrato * Math.Sin(t * 2.0 * Math.PI * 5.5);
            }
            phase += f / sampleRate;
            Add(first + i, Oscillator.Sample(shape, phase) * envelope.Level(t, held) * gain);
        }
    }

    /// <summary>Plays filtered noise under an envelope, its low-pass cutoff gliding from one frequency to another.</summary>
    public void Noise(float start, float held, Envelope envelope, float gain, float cutoffFrom, float cutoffTo, uint seed, float highPass = 0f)
    {
        int first = (int)MathF.Round(start * sampleRate);
        int count = (int)MathF.Ceiling(envelope.Length(held) * sampleRate);
        var noise = new NoiseSource(seed);
        var lowPass = new OnePoleFilter();
        var high = new OnePoleFilter();
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float k = count <= 1 ? 0f : i / (float)(count - 1);
            float cutoff = cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, k);
            float v = lowPass.LowPass(noise.Next(), cutoff, sampleRate);
            if (highPass > 0f)
            {
                v = high.HighPass(v, highPass, sampleRate);
            }
            Add(first + i, v * envelope.Level(t, held) * gain);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches the given peak; returns the samples.</summary>
    public float[] Normalized(float peak = 0.89f)
    {
        float max = 0f;
        foreach (float s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 1e-6f)
        {
            float k = peak / max;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= k;
            }
        }
        return samples;
    }

    /// <summary>Fades the first and last milliseconds so a one-shot never starts or ends on a click.</summary>
    public SoundBuffer Edges(float seconds = 0.004f)
    {
        int n = Math.Min(samples.Length / 2, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            samples[i] *= k;
            samples[samples.Length - 1 - i] *= k;
        }
        return this;
    }
}
