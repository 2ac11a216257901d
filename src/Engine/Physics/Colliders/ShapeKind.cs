namespace Ringfall.Engine.Physics;

/// <summary>The kinds of collider shape.</summary>
public enum ShapeKind
{
    /// <summary>A ball.</summary>
    Sphere,

    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A segment with a radius.</summary>
    Capsule,
}
