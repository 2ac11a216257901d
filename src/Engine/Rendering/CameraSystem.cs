using System.Numerics;

namespace Ringfall.Engine;

/// <summary>
/// Chooses the live virtual camera and gives the pose the world is drawn from. Once a frame, after the late
/// updates, it moves the follow cameras, picks the enabled virtual camera of highest priority (the one enabled
/// last on a tie) and, when that changes, blends from the pose shown so far to the new camera over
/// <see cref="blendDuration"/> seconds of real time with an ease in and out. The first camera of a scene is
/// cut to without a blend. <see cref="shakeOffset"/> is added on top, and the main <see cref="Camera"/>, if
/// any, is moved to the result.
/// </summary>
public sealed class CameraSystem : WorldSystem
{
    /// <summary>Seconds a blend between two live cameras takes by default.</summary>
    public const float DefaultBlendDuration = 0.7f;

    private readonly List<VirtualCamera> cameras = new(8);
    private readonly List<Camera> realCameras = new(2);
    private long activations;
    private bool hasShown;
    private bool stale = true;
    private float blendElapsed;
    private VirtualCamera? blendFromCamera;
    private CameraPose blendFromPose;
    private CameraPose basePose = CameraPose.LookingAt(new Vector3(0f, 12f, -12f), Vector3.Zero, 45f);

    /// <summary>Seconds a blend takes; 0 cuts.</summary>
    public float blendDuration { get; set; } = DefaultBlendDuration;

    /// <summary>An offset the game adds to the final camera position (a shake); it stays until changed.</summary>
    public Vector3 shakeOffset { get; set; }

    /// <summary>The live virtual camera, or null when there is none.</summary>
    public VirtualCamera? live { get; private set; }

    /// <summary>Whether a blend toward the live camera is under way.</summary>
    public bool isBlending { get; private set; }

    /// <summary>How far the running blend has come in time, 0 to 1 (1 when not blending).</summary>
    public float blendProgress => isBlending && blendDuration > 0f ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 1f;

    /// <summary>The pose to draw from, shake included.</summary>
    public CameraPose pose { get; private set; } = CameraPose.LookingAt(new Vector3(0f, 12f, -12f), Vector3.Zero, 45f);

    /// <summary>The pose without the shake.</summary>
    public CameraPose steadyPose => basePose;

    /// <summary>The enabled virtual cameras, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras => cameras;

    /// <summary>The real camera: the most recently enabled one still enabled, or null.</summary>
    public Camera? mainCamera => realCameras.Count == 0 ? null : realCameras[^1];

    /// <summary>The ease of a blend: slow at both ends, 0 at 0 and 1 at 1.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public override void OnEndOfFrame() => Evaluate(world.Time.unscaledDeltaTime);

    public override void OnSceneUnloaded()
    {
        // A new scene starts on its own camera, not blended in from the old one.
        hasShown = false;
        isBlending = false;
        blendFromCamera = null;
        live = null;
        stale = true;
    }

    /// <summary>Brings the pose up to date when something changed since the last frame's evaluation (a scene load); hosts call this before drawing.</summary>
    public void Refresh()
    {
        if (stale)
        {
            Evaluate(0f);
        }
    }

    /// <summary>Moves the follow cameras, chooses the live camera, advances the blend and sets the pose.</summary>
    public void Evaluate(float deltaTime)
    {
        stale = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            cameras[i].GetComponent<FollowCamera>()?.Follow(deltaTime);
        }
        var best = Best();
        if (best != live)
        {
            if (best != null && hasShown && blendDuration > 0f)
            {
                // Blend from what is on screen: the old camera as it keeps moving, or a still picture of an
                // unfinished blend (or of a camera that has gone).
                blendFromPose = basePose;
                blendFromCamera = isBlending ? null : live;
                blendElapsed = 0f;
                isBlending = true;
            }
            else
            {
                isBlending = false;
                blendFromCamera = null;
            }
            live = best;
        }
        else if (isBlending)
        {
            blendElapsed += deltaTime;
        }

        var main = mainCamera;
        if (live != null)
        {
            basePose = live.pose;
            if (isBlending)
            {
                if (blendElapsed >= blendDuration)
                {
                    isBlending = false;
                    blendFromCamera = null;
                }
                else
                {
                    var from = blendFromCamera != null && blendFromCamera.isActiveAndEnabled ? blendFromCamera.pose : blendFromPose;
                    basePose = CameraPose.Lerp(from, basePose, Ease(blendElapsed / blendDuration));
                }
            }
            hasShown = true;
            pose = basePose.Moved(shakeOffset);
            if (main != null)
            {
                main.transform.SetPositionAndRotation(pose.position, pose.rotation);
                main.fieldOfView = pose.fieldOfView;
            }
            return;
        }
        if (main != null)
        {
            // No virtual camera: the game places the real camera itself.
            basePose = new CameraPose(main.transform.position, main.transform.rotation, main.fieldOfView);
        }
        pose = basePose.Moved(shakeOffset);
    }

    internal void Register(VirtualCamera camera)
    {
        if (!cameras.Contains(camera))
        {
            camera.activation = ++activations;
            cameras.Add(camera);
        }
    }

    internal void Unregister(VirtualCamera camera) => cameras.Remove(camera);

    internal void AddCamera(Camera camera)
    {
        realCameras.Remove(camera);
        realCameras.Add(camera);
        stale = true;
    }

    internal void RemoveCamera(Camera camera) => realCameras.Remove(camera);

    private VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (best == null || c.priority > best.priority || (c.priority == best.priority && c.activation > best.activation))
            {
                best = c;
            }
        }
        return best;
    }
}
