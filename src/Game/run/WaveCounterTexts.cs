namespace Ringfall.Game.Run;

/// <summary>The campaign's "03/10" texts for one number of waves, made once, so the counter redrawn every second makes no garbage.</summary>
public sealed class WaveCounterTexts
{
    private readonly string[] texts;

    /// <summary>Makes the texts for wave 0 to <paramref name="countWaves"/> of that many.</summary>
    public WaveCounterTexts(int countWaves)
    {
        CountWaves = countWaves;
        texts = new string[Math.Max(0, countWaves) + 1];
        for (int n = 0; n < texts.Length; n++)
        {
            texts[n] = (n < 10 ? "0" : "") + n + "/" + countWaves;
        }
    }

    /// <summary>The number of waves the texts are made for.</summary>
    public int CountWaves { get; }

    /// <summary>The text for a wave number, clamped to 0 and the number of waves.</summary>
    public string For(int n) => texts[Math.Clamp(n, 0, texts.Length - 1)];
}
