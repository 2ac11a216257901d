using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the machine-gun, flame-thrower and laser drones do alike: they may attack once their wait is over, and
/// while the hero has a target they turn toward it and remember the vector to it.
/// </summary>
public sealed class DroneAim
{
    private bool canAttack = true;
    private float readyAt;
    private Vector3 turningDirection;

    /// <summary>Whether the next aimed step attacks.</summary>
    public bool CanAttack => canAttack;

    /// <summary>The last vector from the drone to the target.</summary>
    public Vector3 TurningDirection => turningDirection;

    /// <summary>A drone flown out again may attack at once.</summary>
    public void Reset() => canAttack = true;

    /// <summary>
    /// One physics step after the orbit: ends the wait when it is over and, while the hero has a target, turns the
    /// drone toward a point aimHeight above the target's feet; true when the drone then attacks.
    /// </summary>
    public bool Step(Transform drone, float aimHeight, float rate)
    {
        if (!canAttack && GameTime.time >= readyAt - 1e-4f)
        {
            canAttack = true;
        }
        var target = DroneFlight.HeroTarget();
        if (target == null)
        {
            return false;
        }
        turningDirection = DroneFlight.Turn(drone, target.transform.position + new Vector3(0f, aimHeight, 0f), rate);
        return true;
    }

    /// <summary>After an attack: the drone waits until readyAt.</summary>
    public void WaitUntil(float readyAt)
    {
        this.readyAt = readyAt;
        canAttack = false;
    }

    /// <summary>After a step that could not attack: the drone tries again at the next step once the last wait is over.</summary>
    public void Hold() => canAttack = false;

    /// <summary>
    /// A try of the drone's own weapon with the spawner's damage and the inverse of its attack speed, if the drone
    /// may attack; the next try waits the interval.
    /// </summary>
    public void TryWeapon(Weapon? spawner, Weapon? weapon, float interval)
    {
        if (canAttack && spawner != null && weapon != null && spawner.AttackSpeed > 0f)
        {
            weapon.Attack(spawner.Damage, 1f / spawner.AttackSpeed, 0f);
            WaitUntil(GameTime.time + interval);
        }
        else
        {
            Hold();
        }
    }
}
