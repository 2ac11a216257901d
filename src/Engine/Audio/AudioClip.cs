namespace Ringfall.Engine.Audio;

/// <summary>
/// A sound as PCM: float samples from -1 to 1, interleaved by channel, at a sample rate. Made by the content's
/// synthesiser or read from a file; a clip made lazily renders its samples the first time they are asked for.
/// </summary>
public sealed class AudioClip
{
    private float[]? data;
    private short[]? pcm16;
    private readonly Func<float[]>? render;
    private readonly object gate = new();

    /// <summary>Wraps rendered samples (kept, not copied).</summary>
    public AudioClip(string name, int frequency, int channels, float[] samples)
    {
        if (frequency <= 0 || channels <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException("a clip needs a positive rate and whole frames of samples");
        }
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples.Length / channels;
        data = samples;
    }

    private AudioClip(string name, int frequency, int channels, int frames, Func<float[]> render)
    {
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        samples = frames;
        this.render = render;
    }

    /// <summary>A clip whose samples are rendered on first use; the renderer must return exactly frames x channels samples.</summary>
    public static AudioClip CreateLazy(string name, int frequency, int channels, int frames, Func<float[]> render) =>
        new(name, frequency, channels, frames, render);

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Number of channels (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Number of frames (samples per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Whether the samples have been rendered.</summary>
    public bool isLoaded => data != null;

    /// <summary>The samples, interleaved, -1 to 1 (rendered now if the clip is lazy).</summary>
    public float[] data32
    {
        get
        {
            if (data != null)
            {
                return data;
            }
            lock (gate)
            {
                if (data == null)
                {
                    var rendered = render!();
                    if (rendered.Length != samples * channels)
                    {
                        Log.Error("clip " + name + " rendered " + rendered.Length + " samples, expected " + samples * channels);
                        Array.Resize(ref rendered, samples * channels);
                    }
                    data = rendered;
                }
            }
            return data;
        }
    }

    /// <summary>The samples as signed 16-bit integers (made once and kept).</summary>
    public short[] data16
    {
        get
        {
            if (pcm16 != null)
            {
                return pcm16;
            }
            var source = data32;
            var converted = new short[source.Length];
            for (int i = 0; i < source.Length; i++)
            {
                converted[i] = (short)Math.Clamp((int)MathF.Round(source[i] * 32767f), -32768, 32767);
            }
            pcm16 = converted;
            return converted;
        }
    }

    /// <summary>Copies samples starting at a frame into the buffer; returns how many samples were copied.</summary>
    public int GetData(Span<float> buffer, int offsetFrames)
    {
        var source = data32;
        int start = Math.Clamp(offsetFrames * channels, 0, source.Length);
        int n = Math.Min(buffer.Length, source.Length - start);
        source.AsSpan(start, n).CopyTo(buffer);
        return n;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
