using System.Numerics;

namespace Ringfall.Engine.Effects;

/// <summary>Corners of the camera-facing quad of a particle, for hosts that draw them as triangles.</summary>
public static class ParticleQuads
{
    /// <summary>
    /// Writes the four world corners of a particle's quad (counter-clockwise seen from the camera) given the
    /// camera's right, up and forward directions.
    /// </summary>
    public static void Corners(in Particle p, ParticleRenderMode mode, float stretch, Vector3 cameraRight, Vector3 cameraUp, Vector3 cameraForward, Span<Vector3> corners)
    {
        float half = p.size * 0.5f;
        Vector3 right;
        Vector3 up;
        if (mode == ParticleRenderMode.Stretched && p.velocity.LengthSquared() > 1e-6f)
        {
            // Lie along the velocity as seen on screen, as wide as the particle.
            Vector3 along = p.velocity - cameraForward * Vector3.Dot(p.velocity, cameraForward);
            float length = along.Length();
            if (length < 1e-5f)
            {
                along = cameraUp;
                length = 1f;
            }
            Vector3 dir = along / length;
            up = dir * MathF.Max(half, p.velocity.Length() * stretch * 0.5f);
            right = Vector3.Normalize(Vector3.Cross(dir, cameraForward)) * half;
        }
        else
        {
            float c = MathF.Cos(p.rotation);
            float s = MathF.Sin(p.rotation);
            right = (cameraRight * c + cameraUp * s) * half;
            up = (cameraUp * c - cameraRight * s) * half;
        }
        corners[0] = p.position - right - up;
        corners[1] = p.position + right - up;
        corners[2] = p.position + right + up;
        corners[3] = p.position - right + up;
    }
}
