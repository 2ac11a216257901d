using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The shared shape of the enemy attack classes: a melee check ten times a second, optional range checks, one at
/// once and then one after each pause, two melee variants, and the hit and end moments the attack
/// animations call ("Punch", "EndAttack"). It sits on the object of the enemy's animator, so the clip events reach it;
/// a pooled enemy's copy is reused, so every enable starts clean.
/// </summary>
public abstract class EnemyAttackBehaviour : CharacterAttack, INeedsCopies
{
    /// <summary>Seconds between two melee checks.</summary>
    public const float MeleeInterval = 0.1f;

    public Enemy? enemy;
    public Transform? pointSpawnProjectile;
    public float delayBetweenTryRangeAttackMin = 2f;
    public float delayBetweenTryRangeAttackMax = 4f;

    /// <summary>1 or 2 for the melee variants, 3 or 4 for the range variants, 0 before any attack.</summary>
    public int curAttackType;

    // Counted down in the frame rather than run as routines: a reused copy starts its checks again without garbage.
    private float meleeWait;
    private float rangeWait;

    /// <summary>The "AttackType" values of melee variants 1 and 2.</summary>
    protected virtual (int first, int second) MeleeTypes => (4, 5);

    /// <summary>Whether the class runs a range routine.</summary>
    protected virtual bool HasRangeRoutine => true;

    protected override void Awake()
    {
        AttackEvents.Prepare(sceneObject);
    }

    /// <summary>The class's missiles, made by the level's readiness step ahead of the fight.</summary>
    public virtual void NeedCopies(CopyNeeds needs)
    {
    }

    protected override void OnEnable()
    {
        curAttackType = 0;
        if (enemy != null)
        {
            enemy.isAttack = false;
            enemy.anim?.SetInteger(AnimatorParameters.AttackType, 0);
        }
        ResetHeld();
        meleeWait = MeleeInterval;
        if (HasRangeRoutine)
        {
            // The first range check comes at once.
            RangeCheck();
        }
    }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        meleeWait -= dt;
        if (meleeWait <= 0f)
        {
            meleeWait += MeleeInterval;
            if (!IsDead && HeroDistance() < enemy!.charact.distanceMeleeAttack)
            {
                TryAttack();
            }
        }
        if (HasRangeRoutine)
        {
            rangeWait -= dt;
            if (rangeWait <= 0f)
            {
                RangeCheck();
            }
        }
    }

    /// <inheritdoc/>
    public override void TryAttack()
    {
        if (enemy == null || enemy.isAttack)
        {
            return;
        }
        int a = GameRandom.Range(1, 3);
        curAttackType = a;
        var (first, second) = MeleeTypes;
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, a == 1 ? first : second);
        enemy.isAttack = true;
    }

    /// <summary>The hit frame: the melee variants strike, the range variants throw.</summary>
    public override void Punch()
    {
        if (curAttackType is 1 or 2)
        {
            MeleeHit();
        }
        else if (curAttackType is 3 or 4)
        {
            RangePunch();
        }
    }

    /// <summary>The end of an attack animation: the enemy is free to walk and attack again.</summary>
    public virtual void EndAttack()
    {
        if (enemy == null)
        {
            return;
        }
        enemy.isAttack = false;
        if (enemy.Movement != null)
        {
            enemy.Movement.CanMoving = true;
        }
        enemy.anim?.SetInteger(AnimatorParameters.AttackType, 0);
    }

    /// <summary>Starts a range attack.</summary>
    public abstract void RangeAttack();

    /// <summary>The hit frame of a range attack.</summary>
    protected abstract void RangePunch();

    /// <summary>Whether a range attack may start with the hero's body at distance d.</summary>
    protected abstract bool RangeTrigger(float d);

    /// <summary>Seconds until the next range check.</summary>
    protected virtual float NextPause() => GameRandom.Range(delayBetweenTryRangeAttackMin, delayBetweenTryRangeAttackMax);

    /// <summary>Gives back a missile still held in the hand of a reused copy.</summary>
    protected virtual void ResetHeld()
    {
    }

    /// <summary>Distance from this component to the hero's body.</summary>
    protected float HeroDistance() => HeroTarget.DistanceToBody(transform.position);

    /// <summary>A melee hit lands only if the hero is still in reach at the hit frame.</summary>
    protected void MeleeHit()
    {
        if (enemy == null)
        {
            return;
        }
        if (enemy.charact.distanceMeleeAttack > HeroDistance())
        {
            HeroTarget.Health?.GetDamage(enemy.charact.totalAttack);
        }
    }

    /// <summary>
    /// Turns the enemy square to the hero as a throw starts. A copy just spawned has not turned yet, and a throw
    /// stands it still, so without this its first throw would go wherever it happened to face.
    /// </summary>
    protected void FaceHero()
    {
        if (enemy == null || !HeroTarget.Root(out var hero))
        {
            return;
        }
        var root = enemy.transform;
        var toHero = Vectors.Flat(hero - root.position);
        if (toHero.LengthSquared() > 1e-6f)
        {
            root.rotation = Rotation.LookRotation(toHero);
        }
    }

    /// <summary>Whether the owning enemy has died (a dead enemy starts no attack).</summary>
    protected bool IsDead => enemy == null || enemy.enemyHealth == null || enemy.enemyHealth.IsDied;

    private void RangeCheck()
    {
        if (!IsDead && !enemy!.isAttack && RangeTrigger(HeroDistance()))
        {
            RangeAttack();
        }
        rangeWait = NextPause();
    }
}
