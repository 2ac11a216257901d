using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// Keeps its object (a virtual camera) at a fixed angle above and behind a target and looking at it.
/// <see cref="pitch"/> is the angle above the ground, <see cref="yaw"/> the compass direction the camera faces
/// (0 looks along +z, so +x is to the right on screen). The camera system moves it once a frame, after the
/// frame's late updates.
/// </summary>
public sealed class FollowCamera : Component
{
    private Vector3 velocity;
    private bool placed;

    /// <summary>What the camera follows.</summary>
    public Transform? target { get; set; }

    /// <summary>Distance from the aim point to the camera.</summary>
    public float distance { get; set; } = 18f;

    /// <summary>Degrees above the ground the camera looks down from.</summary>
    public float pitch { get; set; } = 50f;

    /// <summary>Degrees about the vertical axis the camera faces; 0 looks along +z.</summary>
    public float yaw { get; set; }

    /// <summary>Height above the target's origin that the camera aims at.</summary>
    public float aimHeight { get; set; } = 1f;

    /// <summary>Seconds the camera takes to catch up with a moving target; 0 keeps it rigidly in place.</summary>
    public float smoothTime { get; set; }

    /// <summary>The aim point and the rotation the camera keeps.</summary>
    public Quaternion viewRotation => Rotation.Euler(pitch, yaw, 0f);

    /// <summary>The position the camera takes for a target position.</summary>
    public Vector3 PositionFor(Vector3 targetPosition)
    {
        Vector3 aim = targetPosition + new Vector3(0f, aimHeight, 0f);
        return aim - Vector3.Transform(Vector3.UnitZ, viewRotation) * distance;
    }

    /// <summary>Moves the camera toward its place behind the target; called by the camera system.</summary>
    public void Follow(float deltaTime)
    {
        if (target == null || target.sceneObject.IsDestroyed)
        {
            return;
        }
        Vector3 wanted = PositionFor(target.position);
        if (smoothTime <= 0f || !placed)
        {
            transform.position = wanted;
            velocity = Vector3.Zero;
            placed = true;
        }
        else if (deltaTime > 0f)
        {
            transform.position = SmoothDamp(transform.position, wanted, ref velocity, smoothTime, deltaTime);
        }
        transform.rotation = viewRotation;
    }

    /// <summary>Puts the camera straight at its place on the next move (after a teleport or a scene start).</summary>
    public void Snap() => placed = false;

    // A critically damped spring: no overshoot, settles in about smoothTime.
    private static Vector3 SmoothDamp(Vector3 current, Vector3 wanted, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - wanted;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        return wanted + (change + temp) * decay;
    }
}
