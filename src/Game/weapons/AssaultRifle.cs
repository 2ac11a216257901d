/*
 * Turns each shot that HandWeapon.Attack lets through into sound, flash and one pooled bullet.
 * Attack holds the ready test and starts the reload once Fire returns, so Fire keeps no timing of
 * its own. Damage is settled here and handed to the bullet with the owner.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>The starting weapon: one pooled bullet along the hero's facing per shot, with a flash at the muzzle.</summary>
public class AssaultRifle : HandWeapon, INeedsCopies
{
    public Transform? Owner;
    public Transform? pointStartProjectile1;
    public Transform? pointMuzzleFlash;
    public AudioSource? shotSound;

    private readonly MuzzleFlashes flashes = new();

    public override ResourceType resourceType
    {
        get => ResourceType.AssaultRifle;
        set => throw new NotImplementedException();
    }

    /// <summary>The flashes of a few shots showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(flashes.Under(sceneObject), 3);

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        // With damage 10, baseAttack 2 and a critical value of 50, this gives 20 * 1.5 = 30.
        float hit = HitDamage(baseAttack, critAttackMultiplier);
        ShotSound.Play(shotSound);
        if (pointMuzzleFlash != null)
        {
            flashes.Under(sceneObject)?.Take<SceneObject>(pointMuzzleFlash.position, Quaternion.Identity);
        }
        // Even without a bullet, Attack still counts the shot and starts the reload.
        if (pointStartProjectile1 == null || Owner == null)
        {
            return;
        }
        var bullet = ObjectPooler.Instance?.GetObject(ObjectType.Bullet, pointStartProjectile1.position, Quaternion.Identity);
        var projectile = bullet?.GetComponent<Projectile>();
        if (projectile != null)
        {
            projectile.Init(Owner, hit, HitSource);
            // Set on plain shots too, because pooled bullets are reused; hit already includes the
            // critical factor.
            projectile.critical = critAttackMultiplier > 0f;
        }
    }
}
