using System.Numerics;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the machine-gun and flame-thrower drones share: while the hero has a target, they turn toward a point above
/// its feet and attack it with the spawner's numbers.
/// </summary>
public abstract class AimingDrone : OrbitingDrone
{
    /// <summary>
    /// How far above the target's feet the drone aims. A drone flies above the crowd: aimed at the feet, its shots
    /// would graze the bottom of the hit box or pass under it.
    /// </summary>
    public float aimHeight;

    /// <summary>Not used: the drone attacks the hero's target, whatever its distance.</summary>
    public float distanceAttack;

    private readonly float turnRate;

    protected AimingDrone(float turnRate) => this.turnRate = turnRate;

    /// <summary>The drone's wait and aim.</summary>
    protected DroneAim Aim { get; } = new();

    /// <summary>The last vector from the drone to the target.</summary>
    public Vector3 TurningDirection => Aim.TurningDirection;

    protected override void OnEnabled()
    {
        Aim.Reset();
    }

    public override void OnFixedTick()
    {
        Orbit();
        if (Aim.Step(transform, aimHeight, turnRate))
        {
            Attack();
        }
    }

    /// <summary>One try at the target; the drone's wait decides whether it fires.</summary>
    public abstract void Attack();
}
