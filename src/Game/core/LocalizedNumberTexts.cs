namespace Ringfall.Game.Core;

/// <summary>
/// The texts of one format key for 0 to a highest number in the current language, made once per language, so
/// counters shown at every kill make no garbage and still follow a language change.
/// </summary>
public sealed class LocalizedNumberTexts
{
    private readonly string key;
    private int highest;
    private string[]? texts;
    private string? language;

    /// <summary>Texts of <paramref name="formatKey"/> (one placeholder) for 0 to <paramref name="highest"/>.</summary>
    public LocalizedNumberTexts(string formatKey, int highest)
    {
        key = formatKey;
        this.highest = highest;
    }

    /// <summary>
    /// Widens the range to 0 to <paramref name="highest"/> when it is narrower; the texts are made again at the next
    /// ask. A counter whose bound was raised (a bench's larger crowd) so makes its texts once, not at every change.
    /// </summary>
    public void Cover(int highest)
    {
        if (highest > this.highest)
        {
            this.highest = highest;
            texts = null;
        }
    }

    /// <summary>The text for a number; one outside the range is built on the spot.</summary>
    public string For(int n)
    {
        string current = Texts.Current;
        if (texts == null || language != current)
        {
            texts = new string[highest + 1];
            for (int i = 0; i <= highest; i++)
            {
                texts[i] = Texts.Format(key, i);
            }
            language = current;
        }
        return n >= 0 && n < texts.Length ? texts[n] : Texts.Format(key, n);
    }
}
