using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The laser drone: circles the hero and, while the hero has a target, turns sharply toward it and tries its own
/// laser every 0.05 s with the spawner's damage and the inverse of its attack speed: each beam hit deals the
/// laser's damage times the spawner's, and the laser reloads in its attack speed times the spawner's.
/// Unlike the other drones it is not on the central update list but takes the engine's physics step, so it keeps
/// its own orbit fields instead of deriving from <see cref="OrbitingDrone"/>; the aim it shares.
/// </summary>
public class DroneLaser : Component
{
    /// <summary>How fast the drone turns toward the target, per second of blend.</summary>
    public const float TurnRate = 100f;

    /// <summary>Seconds between two tries of the laser.</summary>
    public const float TryInterval = 0.05f;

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

    public Laser? laser;

    public Weapon? parentSpawner;

    private readonly DroneAim aim = new();

    /// <summary>The last vector from the drone to the target.</summary>
    public Vector3 TurningDirection => aim.TurningDirection;

    /// <summary>Sets the weapon whose damage and attack speed the drone uses.</summary>
    public void SetLauncher(Weapon _weapon) => parentSpawner = _weapon;

    protected override void Awake()
    {
        if (laser != null)
        {
            // Its beams are the drone's in the run's summary, not the hand laser's.
            laser.HitSource = ResourceType.drone_laser;
        }
    }

    protected override void OnEnable()
    {
        aim.Reset();
    }

    protected override void FixedUpdate()
    {
        DroneFlight.MoveOrbit(transform, radius, speed, frequency, magnitude, height, offset);
        if (aim.Step(transform, aimHeight, TurnRate))
        {
            Attack();
        }
    }

    /// <summary>A try of the laser if the drone's short wait is over.</summary>
    public void Attack()
    {
        aim.TryWeapon(parentSpawner, laser, TryInterval);
    }
}
