using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game;

/// <summary>
/// An orb of lightning left where the hero stood: every enemy body that enters it is hit once per entry. Its
/// animation ends it (<see cref="End"/>); without one it ends after <see cref="lifeTime"/> seconds.
/// </summary>
public class Electrosphere : StrikeLife
{
    public AudioSource? shotSound;

    /// <summary>Seconds the orb lasts at most; its animation normally ends it first.</summary>
    public float lifeTime = 3f;

    private float damage;

    /// <summary>The damage of each entry.</summary>
    public float Damage => damage;

    /// <summary>Stores the damage (the radius is the template's) and sounds the orb.</summary>
    public void Init(float _damage, float _radius)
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

    /// <summary>Takes the orb away; the end of its animation calls it.</summary>
    public void End() => Remove();
}
