using System.Collections;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Weapons;

/// <summary>
/// What every hand weapon shares: it fires only when reloaded, a critical call scales each hit, and a shot starts a
/// reload of <see cref="Weapon.attackSpeed"/> divided by the hero's attack-speed characteristic, in game time.
/// Calls while reloading change nothing. A weapon switched off during its reload is ready when it comes back.
/// </summary>
public abstract class HandWeapon : Weapon
{
    private float damageMultiplier = 5f;

    // The hits whose numbers are made already.
    private float preparedHit = float.NaN;
    private float preparedCritical = float.NaN;
    private float attackSpeedMultiplier = 5f;

    protected bool canAttack = true;

    private const float ReloadTolerance = 1e-4f;

    private float reloadEndsAt = float.NegativeInfinity;
    private readonly WaitForSeconds reloadWait = new(0f);

    /// <summary>Whether the next call fires.</summary>
    public bool CanAttack => canAttack;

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

    protected override void Awake()
    {
        base.Awake();
        // The shot's clip is made ready when the weapon wakes, not at the first shot in the middle of a fight.
        var source = GetComponent<Ringfall.Engine.Audio.AudioSource>();
        if (source?.clip != null)
        {
            _ = source.clip.data16;
        }
    }

    protected override void OnEnable()
    {
        canAttack = true;
        OnReloaded();
        // One watcher for the weapon's life rather than a routine per shot: a shot costs no garbage.
        StartCoroutine(IReloading());
    }

    public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier)
    {
        if (!initialised)
        {
            // A level opened without the core wakes its hero before the catalogue is filled: take the values now.
            Init();
        }
        if (!canAttack && GameTime.time >= reloadEndsAt - ReloadTolerance)
        {
            // The reload is over but its watcher has not had its turn in this frame yet: the call need not wait a frame.
            canAttack = true;
            OnReloaded();
        }
        if (canAttack)
        {
            Fire(baseAttack, critAttackMultiplier);
            RunTally.Run?.RecordShot();
            reloadEndsAt = GameTime.time + attackSpeed / baseAttackSpeed;
        }
        canAttack = false;
    }

    /// <summary>The shot itself, after the ready test; the reload follows.</summary>
    protected abstract void Fire(float baseAttack, float critAttackMultiplier);

    /// <summary>When the reload has ended.</summary>
    protected virtual void OnReloaded() { }

    /// <summary>
    /// Makes the damage numbers of this weapon's plain and critical hits ahead, so its first hits make no garbage;
    /// cheap when they are made already.
    /// </summary>
    public void PrepareDamageTexts(float baseAttack, float critAttackMultiplier)
    {
        if (!initialised && ImprovementManager.GetImprovementCharacteristics(resourceType) is MenuWeaponsImprovements)
        {
            // The catalogue is filled: the values the first shot would take are taken now, and so are its numbers.
            Init();
        }
        float hit = HitDamage(baseAttack, 0f);
        float critical = HitDamage(baseAttack, critAttackMultiplier);
        if (hit == preparedHit && critical == preparedCritical)
        {
            return;
        }
        preparedHit = hit;
        preparedCritical = critical;
        DamagePopup.Prepare(hit);
        DamagePopup.Prepare(critical);
    }

    /// <summary>Damage of one hit: the weapon's damage times the hero's attack, times (crit + 100) / 100 on a critical call.</summary>
    protected float HitDamage(float baseAttack, float critAttackMultiplier)
    {
        float hit = damage * baseAttack;
        return critAttackMultiplier > 0f ? hit * ((critAttackMultiplier + 100f) / 100f) : hit;
    }

    private IEnumerator IReloading()
    {
        while (true)
        {
            if (canAttack)
            {
                yield return null;
                continue;
            }
            float left = reloadEndsAt - GameTime.time;
            if (left > ReloadTolerance)
            {
                // Looked at again after the wait: a shot in the meantime has started a new reload.
                reloadWait.seconds = left;
                yield return reloadWait;
                continue;
            }
            canAttack = true;
            OnReloaded();
        }
    }
}
