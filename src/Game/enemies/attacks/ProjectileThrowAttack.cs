using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The attack classes that throw straight-flying missiles: the throw animation ("AttackType" 7) stands the enemy
/// still, and its hit frame throws a fan of missiles (straight ahead, then further and further to the right) or,
/// for some classes, one missile aimed at the hero.
/// </summary>
public abstract class ProjectileThrowAttack : EnemyAttackBehaviour
{
    public float damageProj = 2f;
    public int countProjectile = 1;
    public float angle = 30f;

    /// <summary>The class's missile.</summary>
    protected abstract Template<EnemyProjectile>? Missile { get; }

    /// <summary>Whether the missiles spin in flight.</summary>
    protected virtual bool Spinning => false;

    /// <summary>Whether a throw may be followed at once by another (an even draw).</summary>
    protected virtual bool Chains => true;

    /// <summary>Whether variant 3 throws one missile at the hero instead of a fan.</summary>
    protected virtual bool AimsFirstVariant => false;

    /// <summary>Whether the fan holds all <see cref="countProjectile"/> missiles rather than 1 to that many.</summary>
    protected virtual bool FullFan => false;

    /// <inheritdoc/>
    protected override bool RangeTrigger(float d) => d > 6f && d < 25f;

    /// <inheritdoc/>
    public override void NeedCopies(CopyNeeds needs)
    {
        // A few throwers' fans in flight at once.
        if (HasRangeRoutine)
        {
            needs.Add(Missile, 24);
        }
    }

    /// <inheritdoc/>
    public override void RangeAttack()
    {
        if (enemy == null || IsDead)
        {
            return;
        }
        int a = GameRandom.Range(1, 3);
        if (!MayThrow())
        {
            return;
        }
        curAttackType = a == 2 ? 4 : 3;
        FaceHero();
        if (enemy.Movement != null)
        {
            enemy.Movement.CanMoving = false;
        }
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, 7);
        enemy.isAttack = true;
    }

    /// <summary>A last say before a throw starts (the mounted policeman's own range).</summary>
    protected virtual bool MayThrow() => true;

    /// <inheritdoc/>
    protected override void RangePunch()
    {
        if (curAttackType == 3 && AimsFirstVariant)
        {
            if (HeroTarget.Root(out var hero))
            {
                Throw(hero - transform.position);
            }
        }
        else
        {
            FanThrow(FullFan ? countProjectile : GameRandom.Range(1, countProjectile + 1));
        }
        if (Chains && GameRandom.Range(0, 2) == 1)
        {
            RangeAttack();
        }
    }

    /// <summary>n missiles, the first straight ahead and each next one angle/n degrees further to the right.</summary>
    public void FanThrow(int n)
    {
        if (n <= 0)
        {
            return;
        }
        float t = 0f;
        for (int i = 0; i < n; i++)
        {
            Throw(transform.TransformDirection(new Vector3(MathF.Sin(t), 0f, MathF.Cos(t))));
            t += angle * 0.017453292f / n;
        }
    }

    private void Throw(Vector3 direction)
    {
        var from = pointSpawnProjectile != null ? pointSpawnProjectile.position : transform.position;
        var missile = ScenePools.Take(Missile, from, Quaternion.Identity);
        missile?.Init(transform, damageProj, direction, Spinning);
    }
}
