namespace Ringfall.Engine;

/// <summary>
/// A camera placement the camera system may show: its object's position and rotation and a field of view.
/// Of the enabled virtual cameras the one with the highest <see cref="priority"/> is live (on a tie, the one
/// enabled last); when the live one changes the view blends to the new one.
/// </summary>
public sealed class VirtualCamera : Component
{
    internal long activation;

    /// <summary>Higher wins; the game switches cameras by raising one and lowering the others.</summary>
    public int priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 45f;

    /// <summary>The pose this camera asks for right now.</summary>
    public CameraPose pose => new(transform.position, transform.rotation, fieldOfView);

    /// <summary>Whether this camera is the live one of its world.</summary>
    public bool isLive => sceneObject.world.GetSystem<CameraSystem>()?.live == this;

    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<CameraSystem>().Register(this);

    protected internal override void OnDisable() => sceneObject.world.GetOrAddSystem<CameraSystem>().Unregister(this);
}
