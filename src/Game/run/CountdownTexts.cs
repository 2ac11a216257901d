namespace Ringfall.Game.Run;

/// <summary>"mm : ss" texts made once for every whole second up to a highest, so a countdown redrawn every second makes no garbage.</summary>
public sealed class CountdownTexts
{
    private string[] texts = Array.Empty<string>();

    /// <summary>Makes sure the texts reach the given whole second; only a longer countdown than before builds more.</summary>
    public void Cover(float highestSeconds)
    {
        int highest = (int)MathF.Floor(MathF.Min(highestSeconds, 24f * 3600f));
        if (highest < texts.Length)
        {
            return;
        }
        var grown = new string[highest + 1];
        Array.Copy(texts, grown, texts.Length);
        for (int s = texts.Length; s <= highest; s++)
        {
            grown[s] = Format(s);
        }
        texts = grown;
    }

    /// <summary>The text for the seconds left (at least 0): whole minutes and whole seconds, two digits at least each.</summary>
    public string For(float secondsLeft)
    {
        int whole = (int)MathF.Floor(MathF.Max(0f, secondsLeft));
        return whole < texts.Length ? texts[whole] : Format(whole);
    }

    // Whole seconds give the same minutes and seconds as the fractional time they were floored from.
    private static string Format(int whole) => string.Format("{0:00} : {1:00}", whole / 60, whole % 60);
}
