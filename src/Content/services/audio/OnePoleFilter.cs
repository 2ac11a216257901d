namespace Ringfall.Content;

/// <summary>A one-pole low-pass filter (and its high-pass complement) with a cutoff that may change per sample.</summary>
public struct OnePoleFilter
{
    private float low;

    /// <summary>Passes what is below the cutoff (hertz) at a sample rate.</summary>
    public float LowPass(float input, float cutoff, int sampleRate)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        low += a * (input - low);
        return low;
    }

    /// <summary>Passes what is above the cutoff.</summary>
    public float HighPass(float input, float cutoff, int sampleRate) => input - LowPass(input, cutoff, sampleRate);
}
