using System.Numerics;

namespace Ringfall.Game;

/// <summary>
/// The flame-thrower drone: circles the hero and, while the hero has a target, turns toward it and tries its own
/// flame thrower every 0.05 s with the spawner's damage and the inverse of its attack speed. The flame thrower burns
/// for its own damage (the spawner's is not used) and reloads in its attack speed times the spawner's, so an upgrade
/// of the spawner raises only the rate.
/// </summary>
public class DroneFlamethrower : MonoCache
{
    /// <summary>How fast the drone turns toward the target, per second of blend.</summary>
    public const float TurnRate = 20f;

    /// <summary>Seconds between two tries of the flame thrower.</summary>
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

    /// <summary>Not used: the drone burns the hero's target, whatever its distance.</summary>
    public float distanceAttack;

    public Flamethrower? flamethrower;

    public Weapon? parentSpawner;

    private readonly DroneAim aim = new();

    /// <summary>The last vector from the drone to the target.</summary>
    public Vector3 TurningDirection => aim.TurningDirection;

    /// <summary>Sets the weapon whose damage and attack speed the drone uses.</summary>
    public void SetLauncher(Weapon _weapon) => parentSpawner = _weapon;

    protected override void Awake()
    {
        // The flame's particles are made as the drone flies out, not at its first burst in a fight.
        flamethrower?.flame?.Emit(0);
        if (flamethrower != null)
        {
            // Its burns are the drone's in the run's summary, not the hand flame thrower's.
            flamethrower.HitSource = ResourceType.drone_flamethrower;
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

    /// <summary>A try of the flame thrower if the drone's short wait is over.</summary>
    public void Attack()
    {
        aim.TryWeapon(parentSpawner, flamethrower, TryInterval);
    }
}
