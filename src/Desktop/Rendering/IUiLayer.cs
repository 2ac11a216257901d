namespace Ringfall.Desktop;

/// <summary>
/// A layer the window renderer draws after the opaque world: effects and the UI plug in here. World-space drawing
/// happens inside the 3D pass (depth tested, points through <see cref="RenderView.ToRaylib"/>); screen-space
/// drawing follows in window pixels from the top left, layers in the order they were added.
/// </summary>
public interface IUiLayer
{
    /// <summary>Draws into the world (particles, health bars, pop-ups) inside the 3D pass.</summary>
    void DrawWorldSpace(in RenderView view);

    /// <summary>Draws screen-space UI over everything but the debug overlay.</summary>
    void DrawScreenSpace(in RenderView view);

    /// <summary>Draw calls the layer issued in the last frame, both passes together.</summary>
    int DrawCalls { get; }
}
