using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What the summoned weapons share: once added, each strikes at once and then again every <see cref="Weapon.attackSpeed"/>
/// seconds of game time for as long as its object is active. The wait is read when it begins, so an upgrade picked
/// during a wait shortens the following ones, not the current one. The hero's attack and critical hits play no part.
/// </summary>
public abstract class SummonedWeapon : Weapon
{
    private float damageMultiplier = 5f;
    private float attackSpeedMultiplier = 5f;

    private readonly WaitForSeconds spawnWait = new(0f);

    public override float DamageMultiplier
    {
        get => damageMultiplier / 100f;
        set => damageMultiplier = value;
    }

    public override float AttackSpeedMultiplier
    {
        get => attackSpeedMultiplier / 100f;
        set => attackSpeedMultiplier = value;
    }

    /// <summary>Starts one more spawn routine; the arguments are not used.</summary>
    public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier)
    {
        if (!initialised)
        {
            // A level opened without the core wakes its hero before the catalogue is filled: take the values now.
            Init();
        }
        StartCoroutine(ISpawn());
    }

    /// <summary>One strike or one spawned object.</summary>
    protected abstract void Strike();

    /// <summary>Called when a wait has ended, before the next strike.</summary>
    protected virtual void OnWaitEnded() { }

    /// <summary>The hero's current target, if it is still a living enemy in the scene.</summary>
    protected static Enemy? CurrentTarget()
    {
        var target = GameArea.instance?.PlayerCharacter?.playerAttack?.currentEnemy;
        if (target == null || target.IsDestroyed || !target.sceneObject.activeInHierarchy)
        {
            return null;
        }
        return target;
    }

    /// <summary>The hero's position, or the weapon's own when the run has no hero.</summary>
    protected Vector3 HeroPosition()
    {
        var hero = GameArea.instance?.PlayerCharacter;
        return hero != null && !hero.IsDestroyed ? hero.transform.position : transform.position;
    }

    private IEnumerator ISpawn()
    {
        while (true)
        {
            Strike();
            // A weapon without its catalogue values would strike every frame; a second is a safe floor for a fault.
            spawnWait.seconds = attackSpeed > 0f ? attackSpeed : 1f;
            yield return spawnWait;
            OnWaitEnded();
        }
    }
}
