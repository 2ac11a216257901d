/*
 * Culls bounding spheres against a perspective view volume. The constructor reduces a camera pose
 * to axes and the sines and cosines of the half angles, so Sees needs only dot products and
 * comparisons per sphere.
 */
using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Desktop;

/// <summary>The visible volume of a camera pose, for skipping looks that are off screen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 position;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly float near;
    private readonly float far;
    private readonly float cosV;
    private readonly float sinV;
    private readonly float cosH;
    private readonly float sinH;

    public ViewFrustum(in CameraPose pose, float aspect, float near, float far)
    {
        position = pose.position;
        forward = pose.forward;
        right = pose.right;
        up = pose.up;
        this.near = near;
        this.far = far;
        float halfV = pose.fieldOfView * 0.5f * Rotation.Deg2Rad;
        // Aspect scales the tangent, not the angle: 90 degrees vertical at aspect 2 gives atan(2),
        // about 63.4 degrees each side.
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        cosV = MathF.Cos(halfV);
        sinV = MathF.Sin(halfV);
        cosH = MathF.Cos(halfH);
        sinH = MathF.Sin(halfH);
    }

    /// <summary>Whether a sphere may be seen.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        Vector3 d = centre - position;
        float z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius)
        {
            return false;
        }
        float x = Vector3.Dot(d, right);
        float y = Vector3.Dot(d, up);
        // Each left side is the signed distance outside one side plane, given unit axes. With
        // halfV at 45 degrees, y = 3 and z = 1 give 1.41, so radius 1.5 passes and 1 fails.
        // Spheres just outside a corner can still pass.
        return y * cosV - z * sinV <= radius
            && -y * cosV - z * sinV <= radius
            && x * cosH - z * sinH <= radius
            && -x * cosH - z * sinH <= radius;
    }
}
