using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A fan of pellets per shot: <see cref="countProjectile"/> bullets at equal steps of angle / count degrees, from
/// straight ahead toward the hero's right (the fan is not centred on the aim), each with its own flash.
/// </summary>
public class Shotgun : HandWeapon, INeedsCopies
{
    private const float DegreesToRadians = 0.017453292f;

    public Transform? Owner;
    public Transform? pointStartProjectile1;
    public AudioSource? shotSound;
    public int countProjectile;
    public float angle;

    private readonly MuzzleFlashes flashes = new();

    public override ResourceType resourceType
    {
        get => ResourceType.shotgun;
        set => throw new NotImplementedException();
    }

    /// <summary>The flashes of a few shots showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(flashes.Under(sceneObject), countProjectile * 2 + 1);

    protected override void Fire(float baseAttack, float critAttackMultiplier)
    {
        float hit = HitDamage(baseAttack, critAttackMultiplier);
        ShotSound.Play(shotSound);
        if (Owner == null || pointStartProjectile1 == null)
        {
            return;
        }
        float a = 0f;
        for (int i = 0; i < countProjectile; i++)
        {
            Vector3 direction = Owner.TransformDirection(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)));
            flashes.Under(sceneObject)?.Take<SceneObject>(pointStartProjectile1.position, pointStartProjectile1.rotation);
            var bullet = ObjectPooler.Instance?.GetObject(ObjectType.Bullet);
            if (bullet != null)
            {
                bullet.transform.position = pointStartProjectile1.position;
                var projectile = bullet.GetComponent<Projectile>();
                if (projectile != null)
                {
                    projectile.Init(Owner, hit, direction, HitSource);
                    projectile.critical = critAttackMultiplier > 0f;
                }
            }
            a += angle * DegreesToRadians / countProjectile;
        }
    }
}
