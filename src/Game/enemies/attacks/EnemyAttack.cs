using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The plain melee attack: in reach, each check of ten a second starts a punch with an even chance. Reach is
/// measured from the enemy's root and grows with a uniformly scaled enemy.
/// </summary>
public class EnemyAttack : CharacterAttack
{
    public Enemy? enemy;

    // Counted down in the frame rather than run as a routine: a reused copy starts its checks again without garbage.
    private float meleeWait;

    protected override void Awake() => AttackEvents.Prepare(sceneObject);

    protected override void OnEnable()
    {
        if (enemy != null)
        {
            enemy.isAttack = false;
            enemy.anim?.SetInteger(AnimatorParameters.AttackType, 0);
        }
        meleeWait = EnemyAttackBehaviour.MeleeInterval;
    }

    protected override void Update()
    {
        meleeWait -= GameTime.deltaTime;
        if (meleeWait > 0f)
        {
            return;
        }
        meleeWait += EnemyAttackBehaviour.MeleeInterval;
        if (enemy != null && enemy.enemyHealth != null && !enemy.enemyHealth.IsDied && InReach())
        {
            TryAttack();
        }
    }

    /// <inheritdoc/>
    public override void TryAttack()
    {
        if (enemy == null || enemy.isAttack)
        {
            return;
        }
        // The draw gives 0 or 1: the second punch is never chosen.
        int a = GameRandom.Range(0, 2);
        if (a == 0)
        {
            return;
        }
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, a);
        enemy.isAttack = true;
    }

    /// <inheritdoc/>
    public override void Punch()
    {
        if (enemy != null && InReach())
        {
            HeroTarget.Health?.GetDamage(enemy.charact.totalAttack);
        }
    }

    /// <summary>The end of the punch; the walk was never stopped.</summary>
    public void EndAttack()
    {
        if (enemy == null)
        {
            return;
        }
        enemy.isAttack = false;
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, 0);
    }

    /// <summary>The reach at the root's scale: (s, s, s) gives s times the kind's reach.</summary>
    public float ScaledReach => enemy == null ? 0f : enemy.charact.distanceMeleeAttack * enemy.transform.localScale.Length() * 0.57735026f;

    private bool InReach() => enemy != null && HeroTarget.Body(out var body) && Vector3.Distance(enemy.transform.position, body) < ScaledReach;
}
