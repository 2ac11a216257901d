using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The machine-gun drone: while it aims, fires a bullet from each of its two muzzles along its facing, each of half
/// the spawner's damage, then reloads for the spawner's attack speed (read at the shot, so an upgrade shortens the
/// next reload at once).
/// </summary>
public class DroneMachineGun : AimingDrone, INeedsCopies
{
    /// <summary>How fast the drone turns toward the target, per second of blend.</summary>
    public const float TurnRate = 20f;

    public Transform? pointStartProjectile1;
    public Transform? pointStartProjectile2;
    public AudioSource? shotSound;

    private readonly MuzzleFlashes flashes = new();

    public DroneMachineGun() : base(TurnRate) { }

    /// <summary>Whether the next aimed step fires.</summary>
    public bool CanAttack => Aim.CanAttack;

    protected override void Awake()
    {
        if (shotSound?.clip != null)
        {
            _ = shotSound.clip.data16;
        }
    }

    /// <summary>The flashes of two volleys showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(flashes.Under(sceneObject), 4);

    /// <summary>A volley if reloaded; calls while reloading change nothing.</summary>
    public override void Attack()
    {
        if (Aim.CanAttack && parentSpawner != null)
        {
            ShotSound.Play(shotSound);
            float half = parentSpawner.Damage * 0.5f;
            Fire(pointStartProjectile1, half);
            Fire(pointStartProjectile2, half);
            Aim.WaitUntil(GameTime.time + parentSpawner.AttackSpeed);
            RunTally.Run?.RecordShot();
        }
        else
        {
            Aim.Hold();
        }
    }

    private void Fire(Transform? muzzle, float damage)
    {
        if (muzzle == null)
        {
            return;
        }
        flashes.Under(sceneObject)?.Take<SceneObject>(muzzle.position, Quaternion.Identity);
        var bullet = ObjectPooler.Instance?.GetObject(ObjectType.Bullet, muzzle.position, Quaternion.Identity);
        bullet?.GetComponent<Projectile>()?.Init(transform, damage, ResourceType.drone_machine_gun);
    }
}
