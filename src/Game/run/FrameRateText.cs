using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>"FPS: N" for a frame's real duration, from texts made once.</summary>
public static class FrameRateText
{
    private static readonly NumberTexts texts = new("FPS: ", 1000);

    /// <summary>The text for a frame of the given real duration (0 for a zero duration).</summary>
    public static string For(float frameSeconds) => texts.For(frameSeconds > 0f ? (int)(1f / frameSeconds) : 0);
}
