namespace Ringfall.Engine;

/// <summary>The size of the current world's drawing area in pixels (1920x1080 without a window).</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width => GameInput.system.screenWidth;

    /// <summary>Height in pixels.</summary>
    public static int height => GameInput.system.screenHeight;
}
