using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// A pooled explosion: its particles play on their own each time it is taken, it sounds the clip it is shown with
/// (or its own) at a slightly varied pitch, and it goes back to its pool after its lifetime.
/// </summary>
public class BlastEffect : Component
{
    public AudioSource? explosionSound;

    /// <summary>Seconds the blast stays out at most, whatever its particles do.</summary>
    public float lifetime = 3f;

    // Kept here rather than as a delayed return of the pool, so many blasts grow no timer list mid-fight.
    private float timeLeft;
    private bool shown;

    protected override void OnEnable()
    {
        shown = false;
        // A pool's copy goes back to it; one made on its own goes after its lifetime.
        if (ObjectPool.Owning(sceneObject) == null)
        {
            Destroy(sceneObject, lifetime);
        }
    }

    protected override void Update()
    {
        if (!shown)
        {
            return;
        }
        timeLeft -= GameTime.deltaTime;
        if (timeLeft <= 0f)
        {
            shown = false;
            ScenePools.Return(sceneObject);
        }
    }

    /// <summary>Plays a clip once from the blast, at a slightly varied pitch.</summary>
    public void Sound(AudioSource? source)
    {
        var clip = source?.clip;
        var player = explosionSound;
        if (clip == null || player == null)
        {
            return;
        }
        player.outputAudioMixerGroup = source!.outputAudioMixerGroup ?? player.outputAudioMixerGroup;
        player.pitch = GameRandom.Range(0.9f, 1.1f);
        player.PlayOneShot(clip, source == player ? 1f : source.volume);
    }

    /// <summary>Shows a blast template at a point, sounding the given source's clip, or the blast's own.</summary>
    public static void Show(Template<SceneObject>? template, System.Numerics.Vector3 position, AudioSource? sound = null)
    {
        var copy = ScenePools.Take(template, position, System.Numerics.Quaternion.Identity);
        var blast = copy?.GetComponent<BlastEffect>();
        if (blast == null)
        {
            return;
        }
        blast.Sound(sound?.clip != null ? sound : blast.explosionSound);
        blast.timeLeft = blast.lifetime;
        blast.shown = true;
    }
}
