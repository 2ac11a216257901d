namespace Ringfall.Game;

/// <summary>"FPS: N" texts made once, so the counter in the corner costs no garbage per frame.</summary>
public static class FrameRateText
{
    private const int Highest = 1000;
    private static readonly string[] texts = Make();

    /// <summary>The text for a frame of the given real duration (0 for a zero duration).</summary>
    public static string For(float frameSeconds)
    {
        int rate = frameSeconds > 0f ? (int)(1f / frameSeconds) : 0;
        return rate <= Highest ? texts[rate] : "FPS: " + rate;
    }

    private static string[] Make()
    {
        var made = new string[Highest + 1];
        for (int i = 0; i <= Highest; i++)
        {
            made[i] = "FPS: " + i;
        }
        return made;
    }
}
