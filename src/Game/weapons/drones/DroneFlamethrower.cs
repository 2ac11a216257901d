using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The flame-thrower drone: tries its own flame thrower every 0.05 s while it aims, with the spawner's damage and
/// the inverse of its attack speed. The flame thrower burns for its own damage (the spawner's is not used) and
/// reloads in its attack speed times the spawner's, so an upgrade of the spawner raises only the rate.
/// </summary>
public class DroneFlamethrower : AimingDrone
{
    /// <summary>How fast the drone turns toward the target, per second of blend.</summary>
    public const float TurnRate = 20f;

    /// <summary>Seconds between two tries of the flame thrower.</summary>
    public const float TryInterval = 0.05f;

    public Flamethrower? flamethrower;

    public DroneFlamethrower() : base(TurnRate) { }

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

    /// <summary>A try of the flame thrower if the drone's short wait is over.</summary>
    public override void Attack()
    {
        Aim.TryWeapon(parentSpawner, flamethrower, TryInterval);
    }
}
