namespace Ringfall.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the screen, laid out against the reference resolution and scaled to the window.</summary>
    ScreenSpace,

    /// <summary>In the world as a flat panel (bars, pop-ups), placed by its transform.</summary>
    WorldSpace,
}
