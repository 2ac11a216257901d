using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game;

/// <summary>
/// A pooled explosion: its particles play on their own each time it is taken; it adds its sound at a slightly varied pitch,
/// and it goes back to its pool when the particles have finished.
/// </summary>
public class BlastEffect : Component
{
    public AudioSource? explosionSound;

    /// <summary>Seconds the blast stays out at most, whatever its particles do.</summary>
    public float lifetime = 3f;

    protected override void OnEnable()
    {
        // A copy still being made for the pool is parked at once: no sound, and no return to schedule.
        if (GetComponent<MissileCopy>() == null)
        {
            return;
        }
        if (explosionSound?.clip != null)
        {
            explosionSound.pitch = GameRandom.Range(0.9f, 1.1f);
            explosionSound.PlayOneShot(explosionSound.clip);
        }
        MissilePool.Return(sceneObject, lifetime);
    }

    /// <summary>Shows a blast template at a point.</summary>
    public static void Show(Template<SceneObject>? template, System.Numerics.Vector3 position) =>
        MissilePool.Take(template, position, System.Numerics.Quaternion.Identity);
}
