using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Weapons;

/// <summary>How every drone flies: a circle about the hero timed by the run's clock, bobbing on the game clock, and a turn toward the hero's target.</summary>
public static class DroneFlight
{
    /// <summary>The point of the orbit at run time G and game clock T, around the hero's position.</summary>
    public static Vector3 OrbitPoint(Vector3 hero, float radius, float speed, float frequency, float magnitude, float height, float offset, float runTime, float clock)
    {
        float theta = (runTime + offset) * speed;
        return hero + new Vector3(radius * MathF.Cos(theta), height + magnitude * MathF.Sin(clock * frequency), radius * MathF.Sin(theta));
    }

    /// <summary>Puts a drone on its orbit now; false when the run has no hero to circle. The rotation is left alone.</summary>
    public static bool MoveOrbit(Transform drone, float radius, float speed, float frequency, float magnitude, float height, float offset)
    {
        var area = GameArea.instance;
        var hero = area?.PlayerCharacter;
        if (area == null || hero == null || hero.IsDestroyed)
        {
            return false;
        }
        drone.position = OrbitPoint(hero.transform.position, radius, speed, frequency, magnitude, height, offset, area.globalTimeCounter, GameTime.time);
        return true;
    }

    /// <summary>The hero's current target while it has one that still stands, else none.</summary>
    public static Enemy? HeroTarget()
    {
        var target = GameArea.instance?.PlayerCharacter?.playerAttack?.currentEnemy;
        return target != null && !target.IsDestroyed && target.sceneObject.activeInHierarchy ? target : null;
    }

    /// <summary>Turns the drone part of the way toward a point (a linear blend, the step length times the rate); returns the vector to the point.</summary>
    public static Vector3 Turn(Transform drone, Vector3 target, float rate)
    {
        Vector3 turningDirection = target - drone.position;
        if (turningDirection.LengthSquared() > 1e-12f)
        {
            drone.rotation = Rotation.Nlerp(drone.rotation, Rotation.LookRotation(turningDirection), GameTime.fixedDeltaTime * rate);
        }
        return turningDirection;
    }
}
