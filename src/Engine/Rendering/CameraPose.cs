using System.Numerics;

namespace Ringfall.Engine;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
public readonly struct CameraPose
{
    /// <summary>Makes a pose.</summary>
    public CameraPose(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        this.position = position;
        this.rotation = rotation;
        this.fieldOfView = fieldOfView;
    }

    /// <summary>Position in the world.</summary>
    public readonly Vector3 position;

    /// <summary>Rotation in the world; the camera looks along its forward (+z).</summary>
    public readonly Quaternion rotation;

    /// <summary>Vertical field of view in degrees.</summary>
    public readonly float fieldOfView;

    /// <summary>The direction the camera looks.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The camera's up direction.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The camera's right direction.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The same pose moved by a world offset.</summary>
    public CameraPose Moved(Vector3 offset) => new(position + offset, rotation, fieldOfView);

    /// <summary>The blend from one pose to another by t (0..1): positions and widths in a line, rotations along the arc.</summary>
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new CameraPose(
            Vector3.Lerp(from.position, to.position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.rotation, to.rotation, t)),
            from.fieldOfView + (to.fieldOfView - from.fieldOfView) * t);
    }

    /// <summary>A pose at a point looking at a target, world up as up.</summary>
    public static CameraPose LookingAt(Vector3 position, Vector3 target, float fieldOfView) =>
        new(position, Rotation.LookRotation(target - position, Vector3.UnitY), fieldOfView);
}
