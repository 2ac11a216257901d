using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A mine on the ground. The first enemy body that touches it sets it off: every enemy body within
/// <see cref="radius"/> is thrown back and hit once per collider, and the mine is gone. Mines come from a pool.
/// </summary>
public class Mine : StrikeLife, INeedsCopies
{
    public float radius;
    public float force;
    public float damage;
    public AudioSource? explosionSound;

    private bool armed;

    /// <summary>The blasts of the mines lying at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(GameAssets.i.Explosion2, 6);

    protected override void OnEnable()
    {
        base.OnEnable();
        armed = true;
    }

    /// <summary>Sets the blast's reach, push and damage.</summary>
    public void Init(float _radius, float _force, float _damage)
    {
        radius = _radius;
        force = _force;
        damage = _damage;
        armed = true;
    }

    // The mine's volume is a trigger, so the hero, who lays it where he stands, is never pushed off it.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!armed || other.attachedRigidbody == null || other.attachedRigidbody.sceneObject.tag != GameTags.Enemy)
        {
            return;
        }
        Explode();
    }

    /// <summary>The blast: push and hit every enemy body in reach, the sound and the fire, and the mine goes.</summary>
    public void Explode()
    {
        if (!armed)
        {
            return;
        }
        armed = false;
        var at = transform.position;
        StrikeHits.Blast(at, radius, force, damage, ResourceType.mines);
        BlastEffect.Show(GameAssets.i.Explosion2, at, explosionSound);
        Remove();
    }
}
