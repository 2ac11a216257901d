using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>
/// The machine-gun drone: circles the hero and, while the hero has a target, turns toward it and fires a bullet
/// from each of its two muzzles along its facing, each of half the spawner's damage, then reloads for the
/// spawner's attack speed (read at the shot, so an upgrade shortens the next reload at once).
/// </summary>
public class DroneMachineGun : MonoCache
{
    /// <summary>How fast the drone turns toward the target, per second of blend.</summary>
    public const float TurnRate = 20f;

    public float radius = 2.5f;
    public float speed = 2f;
    public float frequency = 3f;
    public float magnitude = 0.2f;
    public float height = 1.8f;
    public float offset;

    /// <summary>
    /// How far above the target's feet the drone aims. A drone flies above the crowd: aimed at the feet, its shots
    /// would graze the bottom of the hit box or pass under it.
    /// </summary>
    public float aimHeight;

    /// <summary>Not used: the drone fires at the hero's target, whatever its distance.</summary>
    public float distanceAttack;

    public Transform? pointStartProjectile1;
    public Transform? pointStartProjectile2;
    public AudioSource? shotSound;

    public Weapon? parentSpawner;

    private readonly DroneAim aim = new();
    private Pool? flashes;

    /// <summary>Whether the next aimed step fires.</summary>
    public bool CanAttack => aim.CanAttack;

    /// <summary>The last vector from the drone to the target.</summary>
    public Vector3 TurningDirection => aim.TurningDirection;

    /// <summary>Sets the weapon whose damage and attack speed the drone uses.</summary>
    public void SetLauncher(Weapon _weapon) => parentSpawner = _weapon;

    protected override void Awake()
    {
        flashes = Pool.EffectsUnder(GameAssets.i.MuzzleFlash1, sceneObject, "MuzzleFlashes");
        flashes?.Ready(4);
        if (shotSound?.clip != null)
        {
            _ = shotSound.clip.data16;
        }
    }

    protected override void OnEnabled()
    {
        aim.Reset();
    }

    public override void OnFixedTick()
    {
        DroneFlight.MoveOrbit(transform, radius, speed, frequency, magnitude, height, offset);
        if (aim.Step(transform, aimHeight, TurnRate))
        {
            Attack();
        }
    }

    /// <summary>A volley if reloaded; calls while reloading change nothing.</summary>
    public void Attack()
    {
        if (aim.CanAttack && parentSpawner != null)
        {
            ShotSound.Play(shotSound);
            float half = parentSpawner.Damage * 0.5f;
            Fire(pointStartProjectile1, half);
            Fire(pointStartProjectile2, half);
            aim.WaitUntil(GameTime.time + parentSpawner.AttackSpeed);
            RunTally.Run?.RecordShot();
        }
        else
        {
            aim.Hold();
        }
    }

    private void Fire(Transform? muzzle, float damage)
    {
        if (muzzle == null)
        {
            return;
        }
        flashes?.Take<SceneObject>(muzzle.position, Quaternion.Identity);
        var bullet = ObjectPooler.Instance?.GetObject(ObjectType.Bullet, muzzle.position, Quaternion.Identity);
        bullet?.GetComponent<Projectile>()?.Init(transform, damage, ResourceType.drone_machine_gun);
    }
}
