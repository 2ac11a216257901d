namespace Ringfall.Engine;

/// <summary>
/// The real camera the world is drawn from. While virtual cameras exist the camera system moves it to their
/// blended pose every frame; without them it stays where the game puts it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (set from the live virtual camera while there is one).</summary>
    public float fieldOfView { get; set; } = 45f;

    /// <summary>Nearest distance drawn.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float farClipPlane { get; set; } = 300f;

    /// <summary>The camera of the current world: the most recently enabled one still enabled, or null.</summary>
    public static Camera? main => World.HasCurrent ? World.Current.GetSystem<CameraSystem>()?.mainCamera : null;

    protected internal override void OnEnable() => sceneObject.world.GetOrAddSystem<CameraSystem>().AddCamera(this);

    protected internal override void OnDisable() => sceneObject.world.GetOrAddSystem<CameraSystem>().RemoveCamera(this);
}
