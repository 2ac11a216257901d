using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.RunUI;

/// <summary>
/// Shakes the view: for a duration it moves the camera off its place by a random offset that shrinks to nothing,
/// once per physics step, on the axes of its mode. The camera system places the main camera every frame, so the
/// place shaken is the offset that system adds on top of the live camera. Nothing in the run's code shakes; the
/// scene's animation events do (a chest landing). With "screen shake" off a shake does nothing.
/// </summary>
public class CameraShake : Component
{
    /// <summary>The shake under way in the scene, the one the argument-less form shakes.</summary>
    public static CameraShake? instance;

    /// <summary>Seconds of the argument-less shake; nothing sets it.</summary>
    public static float defaultDuration;

    /// <summary>Strength of the argument-less shake; nothing sets it.</summary>
    public static float defaultPower;

    /// <summary>The shaken place: the camera system's offset on the live camera.</summary>
    public CameraSystem? camera;

    public float elapsed;
    public float i_Duration;
    public float i_Power;
    public float percentComplete;
    public ShakeMode i_Mode;
    public Vector3 originalPos;

    // Shakes started and not yet run out; each advances the shared time once per step, as its own routine would.
    private int running;

    protected override void Awake()
    {
        instance = this;
        percentComplete = 1f;
        camera = World.Current.GetOrAddSystem<CameraSystem>();
        DisplaySettings.Ready();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shakes the scene's camera with the shared default duration and strength on all three axes.</summary>
    public static void Shake() => instance?.Shake(defaultDuration, defaultPower, ShakeMode.XYZ);

    /// <summary>Shakes on all three axes.</summary>
    public void Shake(float duration, float power) => Shake(duration, power, ShakeMode.XYZ);

    /// <summary>Shakes on the axes of a mode; a shake started during another keeps the first one's resting place.</summary>
    public void Shake(float duration, float power, ShakeMode mode)
    {
        if (!DisplaySettings.ScreenShake || camera == null)
        {
            return;
        }
        if (percentComplete >= 1f)
        {
            originalPos = camera.shakeOffset;
        }
        i_Mode = mode;
        elapsed = 0f;
        i_Duration = duration;
        i_Power = power;
        if (elapsed < i_Duration)
        {
            running++;
        }
    }

    protected override void FixedUpdate()
    {
        if (running > 0 && !DisplaySettings.ScreenShake)
        {
            // Switched off during a shake: the camera goes back to rest at once.
            running = 0;
            elapsed = i_Duration;
            percentComplete = 1f;
            if (camera != null)
            {
                camera.shakeOffset = originalPos;
            }
            return;
        }
        for (int n = running; n > 0 && running > 0; n--)
        {
            if (elapsed >= i_Duration)
            {
                running = 0;
                break;
            }
            Step(GameTime.fixedDeltaTime);
        }
    }

    private void Step(float dt)
    {
        elapsed += dt;
        percentComplete = Math.Clamp(elapsed / i_Duration, 0f, 1f);
        Vector3 r = InsideUnitSphere() * i_Power * (1f - percentComplete);
        if (camera != null)
        {
            camera.shakeOffset = originalPos + Masked(r, i_Mode);
        }
        if (elapsed >= i_Duration)
        {
            running = 0;
        }
    }

    /// <summary>An offset kept on the axes a mode names, zero on the others.</summary>
    public static Vector3 Masked(Vector3 r, ShakeMode mode) => mode switch
    {
        ShakeMode.OnlyX => new Vector3(r.X, 0f, 0f),
        ShakeMode.OnlyY => new Vector3(0f, r.Y, 0f),
        ShakeMode.OnlyZ => new Vector3(0f, 0f, r.Z),
        ShakeMode.XY => new Vector3(r.X, r.Y, 0f),
        ShakeMode.XZ => new Vector3(r.X, 0f, r.Z),
        _ => r,
    };

    private static Vector3 InsideUnitSphere()
    {
        // The direction times the cube root of a uniform value spreads the points evenly through the ball.
        return GameRandom.onUnitSphere * MathF.Cbrt(GameRandom.value);
    }

    static CameraShake() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        instance = null;
        defaultDuration = 0f;
        defaultPower = 0f;
    }
}
