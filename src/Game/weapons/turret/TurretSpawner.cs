using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Profile;
using Ringfall.Game.Run;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Sets a turret down at the hero's feet at once and then every 30 seconds, whatever the attack speed. Each turret
/// takes the spawner's damage (per bullet), attack speed (seconds between volleys) and lifetime as they are when it
/// is placed. Turrets come from a pool of the spawner's own and go back to it when their lifetime ends.
/// </summary>
public class TurretSpawner : Weapon, INeedsCopies
{
    /// <summary>Seconds between two placed turrets.</summary>
    public const float SpawnInterval = 30f;

    private float damageMultiplier = 5f;
    private float attackSpeedMultiplier = 5f;

    public Template<Turret>? turretPref;
    public float lifetime;

    /// <summary>Not used: the volley interval is the spawner's attack speed.</summary>
    public float rateOfFire;

    private Pool? turrets;
    private Coroutine? spawner;
    private readonly WaitForSeconds spawnWait = new(SpawnInterval);

    public override ResourceType resourceType
    {
        get => ResourceType.turret;
        set => throw new NotImplementedException();
    }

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

    /// <summary>
    /// The catalogue's turret values, the damage raised by the turret upgrade the shop sells (its level and its
    /// table), so a bought upgrade reaches the turrets.
    /// </summary>
    public override void Init()
    {
        base.Init();
        if (!initialised || ImprovementManager.GetImprovementCharacteristics(resourceType) is not MenuWeaponsImprovements entry)
        {
            return;
        }
        damage = entry.BaseDamage;
        var sold = ImprovementManager.GetImprovementCharacteristics(ResourceType.turret_attack);
        if (sold == null)
        {
            return;
        }
        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            if (bought.resourceType == ResourceType.turret_attack)
            {
                damage = entry.BaseDamage + entry.BaseDamage * sold.GetValue(bought.level);
                return;
            }
        }
    }

    // At the scene's root, not under the hero: a turret stays where it was set down.
    private Pool? Turrets => turrets ??= turretPref == null ? null : Pool.Of(turretPref, new SceneObject("Turrets"));

    /// <summary>Two turrets, enough for a lifetime that outlasts the interval, so placing one in a fight builds nothing.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(Turrets, 2);

    /// <summary>Starts placing turrets; called once when the weapon is chosen. The arguments are not used.</summary>
    public override void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier)
    {
        if (spawner != null && !spawner.isDone)
        {
            return;
        }
        spawner = StartCoroutine(ISpawner());
    }

    /// <summary>Places one turret at the hero's feet with the spawner's values of the moment.</summary>
    public Turret? Spawn()
    {
        var hero = GameArea.instance?.PlayerCharacter;
        var pool = Turrets;
        if (pool == null || hero == null || pool.Container.IsDestroyed)
        {
            return null;
        }
        var turret = pool.Take(hero.transform.position, Quaternion.Identity).GetComponent<Turret>();
        turret?.Init(attackSpeed, damage, lifetime);
        return turret;
    }

    private IEnumerator ISpawner()
    {
        while (true)
        {
            Spawn();
            yield return spawnWait;
        }
    }
}
