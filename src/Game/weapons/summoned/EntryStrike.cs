using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>A summoned strike that hits every enemy body entering it, once per entry, for the damage it was given.</summary>
public abstract class EntryStrike : StrikeLife
{
    public AudioSource? shotSound;

    private float damage;

    /// <summary>The weapon the strike's hits count for.</summary>
    protected abstract ResourceType Source { get; }

    /// <summary>The damage of each entry.</summary>
    public float Damage => damage;

    /// <summary>Stores the damage, sounds the strike and keeps it out for the given seconds.</summary>
    protected void Begin(float _damage, float seconds)
    {
        damage = _damage;
        shotSound?.PlayOneShot(shotSound.clip);
        LiveFor(seconds);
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
            WeaponHits.Damage(enemy.enemyHealth, damage, Source);
        }
    }
}
