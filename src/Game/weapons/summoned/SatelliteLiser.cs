using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game;

/// <summary>
/// A beam from the sky at the hero's target: every enemy body that enters its volume while it shines is hit once
/// per entry. It shines for <see cref="lifeTime"/> seconds and is gone.
/// </summary>
public class SatelliteLiser : StrikeLife
{
    public AudioSource? shotSound;

    /// <summary>Seconds the beam shines.</summary>
    public float lifeTime = 1.2f;

    private float damage;

    /// <summary>The damage of each entry.</summary>
    public float Damage => damage;

    /// <summary>Stores the damage and sounds the strike.</summary>
    public void Init(float _damage)
    {
        damage = _damage;
        shotSound?.PlayOneShot(shotSound.clip);
        LiveFor(lifeTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.tag != GameTags.Enemy)
        {
            return;
        }
        var enemy = other.GetComponent<Enemy>();
        if (enemy?.enemyHealth != null)
        {
            WeaponHits.Damage(enemy.enemyHealth, damage);
        }
    }
}
