namespace Ringfall.Engine;

/// <summary>The meshes a look can take; each has unit size, centred on its origin, before the look's size scales it.</summary>
public enum PrimitiveKind
{
    /// <summary>A cube 1 unit on each side.</summary>
    Box,

    /// <summary>A sphere 1 unit across.</summary>
    Sphere,

    /// <summary>An upright cylinder 1 unit across and 1 unit tall.</summary>
    Cylinder,

    /// <summary>An upright capsule 1 unit across and 2 units tall (hemispheres included).</summary>
    Capsule,

    /// <summary>An upright cone 1 unit across at its base and 1 unit tall, tip up.</summary>
    Cone,

    /// <summary>A flat square 1 unit on each side, facing up.</summary>
    Plane,
}
