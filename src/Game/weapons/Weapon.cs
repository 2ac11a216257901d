using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Base of every weapon the hero holds or summons: its level, the damage of one hit and the time between attacks.
/// Damage and attack speed come from the catalogue (and the level bought in the shop) when the weapon first becomes
/// active; level-up upgrades raise them for the rest of the run.
/// </summary>
public abstract class Weapon : Component
{
    public const int MAX_LEVEL = 10;

    protected int level = 1;
    protected int baseLevel = 1;
    protected float damage;
    protected float attackSpeed;

    /// <summary>Whether <see cref="Init"/> has found the weapon's catalogue entry.</summary>
    protected bool initialised;

    /// <summary>The weapon's catalogue type; fixed per class.</summary>
    public abstract ResourceType resourceType { get; set; }

    /// <summary>
    /// The weapon its hits count for in the run's summary: its own type, or the drone's that carries it.
    /// </summary>
    public ResourceType HitSource
    {
        get => countedAs ?? resourceType;
        set => countedAs = value;
    }

    private ResourceType? countedAs;

    public abstract float DamageMultiplier { get; set; }

    public abstract float AttackSpeedMultiplier { get; set; }

    /// <summary>The run level, kept within 0 to <see cref="MAX_LEVEL"/>.</summary>
    public virtual int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, MAX_LEVEL);
    }

    /// <summary>Kept within 0 to <see cref="MAX_LEVEL"/> like <see cref="Level"/>.</summary>
    public virtual int BaseLevel
    {
        get => baseLevel;
        set => baseLevel = Math.Clamp(value, 0, MAX_LEVEL);
    }

    /// <summary>Damage of one hit before the hero's characteristics.</summary>
    public float Damage => damage;

    /// <summary>Seconds between attacks at an attack-speed characteristic of 1.</summary>
    public float AttackSpeed => attackSpeed;

    protected override void Awake() => Init();

    /// <summary>Takes damage and attack speed from the weapon's menu entry, the damage raised by the level bought in the shop.</summary>
    public virtual void Init()
    {
        if (ImprovementManager.GetImprovementCharacteristics(resourceType) is not MenuWeaponsImprovements entry)
        {
            Log.Once(LogLevel.Error, "Weapon.Init:" + resourceType, "Weapon: no menu entry for " + resourceType);
            return;
        }
        initialised = true;
        damage = entry.BaseDamage;
        attackSpeed = entry.BaseAttackSpeed;
        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            if (bought.resourceType == resourceType)
            {
                damage = entry.BaseDamage + entry.BaseDamage * entry.GetValue(bought.level);
                return;
            }
        }
    }

    /// <summary>One level up: damage grows and the time between attacks shrinks by the given percentages, compounding.</summary>
    public virtual void Improve(float addDamage, float reduceAttackSpeed)
    {
        Level = Level + 1;
        damage += damage * addDamage / 100f;
        attackSpeed -= attackSpeed * reduceAttackSpeed / 100f;
    }

    /// <summary>Hand weapons: one shot if reloaded. Summoned weapons: starts their own cycle (called once with zeros).</summary>
    public abstract void Attack(float baseAttack, float baseAttackSpeed, float critAttackMultiplier);
}
