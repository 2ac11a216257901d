namespace Ringfall.Game.Core;

/// <summary>"prefix + n" texts made once for 0 to a highest number, so counters shown every frame make no garbage.</summary>
public sealed class NumberTexts
{
    private readonly string prefix;
    private readonly string[] texts;

    /// <summary>Makes the texts for 0 to <paramref name="highest"/>.</summary>
    public NumberTexts(string prefix, int highest)
    {
        this.prefix = prefix;
        texts = new string[highest + 1];
        for (int i = 0; i <= highest; i++)
        {
            texts[i] = prefix + i;
        }
    }

    /// <summary>The text for a number; one outside the range is built on the spot.</summary>
    public string For(int n) => n >= 0 && n < texts.Length ? texts[n] : prefix + n;
}
