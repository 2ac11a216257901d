using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the flame thrower and the freeze gun share: each shot hits every enemy hit box inside the weapon's own box
/// (its position, its local scale as the full size, aligned with the world axes) on the layers of the mask, for the
/// weapon's damage alone (the hero's attack does not enter it), times the critical factor. The stream plays from
/// the shot until the reload ends.
/// </summary>
public abstract class ConeWeapon : HandWeapon
{
    // Made with the weapon, so no shot makes it.
    private readonly Collider[] found = new Collider[128];

    /// <summary>Whether each hit is written to the log ("Hit : " with the collider's name and index); off in play, it makes a line per hit.</summary>
    public static bool LogHits;

    protected float critAttackMultiplier;

    public ParticleEffect? flame;
    public int m_LayerMaskEnemies;
    public AudioSource? shotSound;

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        this.critAttackMultiplier = critAttackMultiplier;
        shotSound?.PlayOneShot(shotSound.clip);
        flame?.Play();
        Collisions();
    }

    protected override void OnReloaded()
    {
        if (flame != null && flame.isPlaying)
        {
            flame.Stop();
        }
    }

    /// <summary>The hit test of one shot.</summary>
    public void Collisions()
    {
        var tr = transform;
        int count = Physics.OverlapBox(tr.position, tr.localScale * 0.5f, found, m_LayerMaskEnemies);
        if (critAttackMultiplier > 0f)
        {
            critAttackMultiplier = (critAttackMultiplier + 100f) / 100f;
        }
        for (int i = 0; i < count; i++)
        {
            var other = found[i];
            found[i] = null!;
            if (LogHits)
            {
                Log.Info("Hit : " + other.sceneObject.name + i);
            }
            if (other.sceneObject.tag != GameTags.GetDamage)
            {
                continue;
            }
            var health = other.GetComponent<EnemyHealth>();
            if (health == null)
            {
                continue;
            }
            WeaponHits.Damage(health, critAttackMultiplier > 0f ? damage * critAttackMultiplier : damage, HitSource, null, critAttackMultiplier > 0f);
            AfterHit(health);
        }
    }

    /// <summary>What a hit does after its damage.</summary>
    protected virtual void AfterHit(EnemyHealth health) { }
}
