using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>The pointer as a handler sees it (one shared instance, filled anew for every call).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in reference units (top-left origin, y down).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 pixelPosition { get; internal set; }

    /// <summary>Where the current press began, in reference units.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the last frame, in reference units.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The object the pointer hit (the topmost element under it), or null.</summary>
    public SceneObject? hitObject { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool dragging { get; internal set; }
}
