using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The attack classes that pick a missile up and throw it in an arc: the throw animation ("AttackType" 6) stands
/// the enemy still with the missile in its hand, and its hit frame lets go of it toward the hero with the speed
/// that carries it there, raised above the thrower's facing by the angle the speed was worked out for.
/// </summary>
public abstract class HoldAndThrowAttack : EnemyAttackBehaviour
{
    private SceneObject? held;

    /// <summary>Whether the held copy keeps no rotation at the hand, rather than turning with it.</summary>
    protected virtual bool PlacedAtHand => false;

    /// <summary>The missile picked up.</summary>
    protected abstract SceneObject? TakeMissile(Vector3 position, Quaternion rotation);

    /// <summary>Lets the held missile go at speed v, raised by the launch angle.</summary>
    protected abstract void Release(SceneObject missile, float v);

    /// <summary>Degrees above the facing at which the missile leaves.</summary>
    protected abstract float LaunchAngle { get; }

    /// <summary>The launch speed for a horizontal distance c, a height difference dy and gravity g.</summary>
    protected abstract float LaunchSpeed(float c, float dy, float g);

    /// <summary>The missile in the hand, or none.</summary>
    public SceneObject? Held => held;

    /// <inheritdoc/>
    public override void RangeAttack()
    {
        if (enemy == null || IsDead)
        {
            return;
        }
        curAttackType = 3;
        FaceHero();
        if (enemy.Movement != null)
        {
            enemy.Movement.CanMoving = false;
        }
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, 6);
        enemy.isAttack = true;
        if (held != null)
        {
            return;
        }
        var hand = pointSpawnProjectile ?? transform;
        held = TakeMissile(hand.position, Quaternion.Identity);
        Hold();
    }

    // A copy parked in its pool, or removed, lets go of what it held.
    protected override void OnDisable() => ResetHeld();

    // The held missile follows the hand rather than hanging under it: no re-parenting, so a throw makes no garbage.
    protected override void LateUpdate() => Hold();

    private void Hold()
    {
        if (held == null || held.IsDestroyed)
        {
            return;
        }
        var hand = pointSpawnProjectile ?? transform;
        held.transform.position = hand.position;
        if (!PlacedAtHand)
        {
            held.transform.rotation = hand.rotation;
        }
    }

    /// <inheritdoc/>
    protected override void RangePunch()
    {
        var missile = held;
        held = null;
        if (missile == null || missile.IsDestroyed || !HeroTarget.Root(out var hero))
        {
            return;
        }
        Vector3 own = transform.position;
        float c = new Vector2(hero.X - own.X, hero.Z - own.Z).Length();
        float dy = hero.Y - own.Y;
        Release(missile, LaunchSpeed(c, dy, Physics.gravity.Y));
    }

    /// <inheritdoc/>
    protected override void ResetHeld()
    {
        if (held != null && !held.IsDestroyed)
        {
            ScenePools.Return(held);
        }
        held = null;
    }
}
