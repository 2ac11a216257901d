namespace Ringfall.Game;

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
        set
        {
            hp_Cur = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Maximum health.</summary>
    public float HP_Max
    {
        get => hp_Max;
        set
        {
            hp_Max = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Defence against incoming damage.</summary>
    public float Defense
    {
        get => defense;
        set
        {
            defense = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Hero: attack multiplier passed to hand weapons; enemy: its blow damage.</summary>
    public float TotalDamage
    {
        get => totalAttack;
        set
        {
            totalAttack = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Hero: divides every hand weapon's reload.</summary>
    public float AttackSpeed
    {
        get => attackSpeed;
        set
        {
            attackSpeed = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Critical damage, percent added on a critical hit.</summary>
    public float CritAttack
    {
        get => critAttack;
        set
        {
            critAttack = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Chance of a critical hit, in percent.</summary>
    public float CritRate
    {
        get => critRate;
        set
        {
            critRate = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Movement speed, units per second.</summary>
    public float MoveSpeed
    {
        get => moveSpeed;
        set
        {
            moveSpeed = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Factor on the movement speed while attacking.</summary>
    public float MoveSpeedWhileAttack
    {
        get => moveSpeedWhileAttack;
        set
        {
            moveSpeedWhileAttack = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Turning speed.</summary>
    public float RotationSpeed
    {
        get => rotationSpeed;
        set
        {
            rotationSpeed = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Health regained per second.</summary>
    public float Regeneration
    {
        get => regeneration;
        set
        {
            regeneration = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Radius within which experience orbs are pulled in.</summary>
    public float ExpCollectDistance
    {
        get => expCollectDistance;
        set
        {
            expCollectDistance = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Extra fraction of every experience gain.</summary>
    public float Experience_multiplier
    {
        get => experience_multiplier;
        set
        {
            experience_multiplier = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Hero: experience towards the next level; enemy: experience it drops.</summary>
    public float Exp
    {
        get => exp;
        set
        {
            exp = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Kept for the record; the run uses the level's curve.</summary>
    public float Exp_Max
    {
        get => exp_Max;
        set
        {
            exp_Max = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Chance in percent that a kill drops a medicine chest.</summary>
    public float MedicChestSpawnChance
    {
        get => medicChestSpawnChance;
        set
        {
            medicChestSpawnChance = value;
            OnChangeCharacteristics?.Invoke();
        }
    }

    /// <summary>Extra health a medicine chest restores.</summary>
    public float MedicHealthRegeneration
    {
        get => medicHealthRegeneration;
        set
        {
            medicHealthRegeneration = value;
            OnChangeCharacteristics?.Invoke();
        }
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
}
