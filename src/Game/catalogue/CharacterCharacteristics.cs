namespace Ringfall.Game.Catalogue;

/// <summary>
/// The fighting and progress values of a character (the hero, or one enemy). Every property setter raises
/// <see cref="OnChangeCharacteristics"/>, even when the value is unchanged; code that writes a field directly
/// (experience gain, level-up boosts) invokes it itself, which is why the notifications are plain delegates.
/// </summary>
[Serializable]
public class CharacterCharacteristics
{
    public float hp_Cur;
    public float hp_Max;
    public float defense;
    public float totalAttack;
    public float attackSpeed;
    public float critAttack;
    public float critRate;
    public float moveSpeed;
    public float moveSpeedWhileAttack;
    public float rotationSpeed;
    public float regeneration;
    public float expCollectDistance;
    public float experience_multiplier;
    public float exp;
    public float exp_Max;
    public float medicChestSpawnChance;
    public float medicHealthRegeneration;
    public int level;

    /// <summary>Raised after any value is set through a property.</summary>
    public Action? OnChangeCharacteristics;

    /// <summary>Raised when <see cref="Level"/> is set to another value, before the new value is stored.</summary>
    public Action? OnChangeLevel;

    /// <summary>Current health.</summary>
    public float HP_Cur
    {
        get => hp_Cur;
        set => Set(ref hp_Cur, value);
    }

    /// <summary>Maximum health.</summary>
    public float HP_Max
    {
        get => hp_Max;
        set => Set(ref hp_Max, value);
    }

    /// <summary>Defence against incoming damage.</summary>
    public float Defense
    {
        get => defense;
        set => Set(ref defense, value);
    }

    /// <summary>Hero: attack multiplier passed to hand weapons; enemy: its blow damage.</summary>
    public float TotalDamage
    {
        get => totalAttack;
        set => Set(ref totalAttack, value);
    }

    /// <summary>Hero: divides every hand weapon's reload.</summary>
    public float AttackSpeed
    {
        get => attackSpeed;
        set => Set(ref attackSpeed, value);
    }

    /// <summary>Critical damage, percent added on a critical hit.</summary>
    public float CritAttack
    {
        get => critAttack;
        set => Set(ref critAttack, value);
    }

    /// <summary>Chance of a critical hit, in percent.</summary>
    public float CritRate
    {
        get => critRate;
        set => Set(ref critRate, value);
    }

    /// <summary>Movement speed, units per second.</summary>
    public float MoveSpeed
    {
        get => moveSpeed;
        set => Set(ref moveSpeed, value);
    }

    /// <summary>Factor on the movement speed while attacking.</summary>
    public float MoveSpeedWhileAttack
    {
        get => moveSpeedWhileAttack;
        set => Set(ref moveSpeedWhileAttack, value);
    }

    /// <summary>Turning speed.</summary>
    public float RotationSpeed
    {
        get => rotationSpeed;
        set => Set(ref rotationSpeed, value);
    }

    /// <summary>Health regained per second.</summary>
    public float Regeneration
    {
        get => regeneration;
        set => Set(ref regeneration, value);
    }

    /// <summary>Radius within which experience orbs are pulled in.</summary>
    public float ExpCollectDistance
    {
        get => expCollectDistance;
        set => Set(ref expCollectDistance, value);
    }

    /// <summary>Extra fraction of every experience gain.</summary>
    public float Experience_multiplier
    {
        get => experience_multiplier;
        set => Set(ref experience_multiplier, value);
    }

    /// <summary>Hero: experience towards the next level; enemy: experience it drops.</summary>
    public float Exp
    {
        get => exp;
        set => Set(ref exp, value);
    }

    /// <summary>Kept for the record; the run uses the level's curve.</summary>
    public float Exp_Max
    {
        get => exp_Max;
        set => Set(ref exp_Max, value);
    }

    /// <summary>Chance in percent that a kill drops a medicine chest.</summary>
    public float MedicChestSpawnChance
    {
        get => medicChestSpawnChance;
        set => Set(ref medicChestSpawnChance, value);
    }

    /// <summary>Extra health a medicine chest restores.</summary>
    public float MedicHealthRegeneration
    {
        get => medicHealthRegeneration;
        set => Set(ref medicHealthRegeneration, value);
    }

    /// <summary>The character's level; a change is announced while the old level still reads back.</summary>
    public int Level
    {
        get => level;
        set
        {
            if (value != level)
            {
                OnChangeLevel?.Invoke();
            }
            level = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    // No equality test: an unchanged value is announced as well.
    private void Set(ref float field, float value)
    {
        field = value;
        OnChangeCharacteristics?.Invoke();
    }
}
