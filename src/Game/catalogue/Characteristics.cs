/*
 * Holds starting numbers that can be written only while the object is being built, because each
 * property pairs a private field with an init accessor. Nothing is checked, clamped or announced,
 * and a value left out of the initialiser stays 0. CharacterCharacteristics is the changeable
 * counterpart, whose setters raise a notification.
 */
namespace Ringfall.Game.Catalogue;

/// <summary>
/// The hero's base values, a data asset the content registers; read-only once built. A run starts from these
/// and adds the upgrades bought in the menu.
/// </summary>
public sealed class Characteristics
{
    private float hp_Cur;
    private float hp_Max;
    private float defense;
    private float totalAttack;
    private float attackSpeed;
    private float critAttack;
    private float critRate;
    private float moveSpeed;
    private float moveSpeedWhileAttack;
    private float rotationSpeed;
    private float regeneration;
    private float distanceMeleeAttack;
    private float expCollectDistance;
    private float experience_multiplier;
    private float medicChestSpawnChance;
    private float medicHealthRegeneration;
    private int level;
    private int exp;
    private int exp_Max;

    /// <summary>
    /// Independent of HP_Max: an initialiser that sets only HP_Max = 100 leaves this at 0.
    /// </summary>
    public float HP_Cur
    {
        get => hp_Cur;
        init => hp_Cur = value;
    }

    public float HP_Max
    {
        get => hp_Max;
        init => hp_Max = value;
    }

    public float Defense
    {
        get => defense;
        init => defense = value;
    }

    /// <summary>
    /// Backed by totalAttack, the same pairing of names as in CharacterCharacteristics, so a search
    /// for one name misses the other.
    /// </summary>
    public float TotalDamage
    {
        get => totalAttack;
        init => totalAttack = value;
    }

    /// <summary>
    /// CharacterCharacteristics describes its value of this name as a divisor of reload times, so
    /// omitting it here, which gives 0, matters more than for an additive value.
    /// </summary>
    public float AttackSpeed
    {
        get => attackSpeed;
        init => attackSpeed = value;
    }

    public float CritAttack
    {
        get => critAttack;
        init => critAttack = value;
    }

    public float CritRate
    {
        get => critRate;
        init => critRate = value;
    }

    public float MoveSpeed
    {
        get => moveSpeed;
        init => moveSpeed = value;
    }

    public float MoveSpeedWhileAttack
    {
        get => moveSpeedWhileAttack;
        init => moveSpeedWhileAttack = value;
    }

    public float RotationSpeed
    {
        get => rotationSpeed;
        init => rotationSpeed = value;
    }

    public float Regeneration
    {
        get => regeneration;
        init => regeneration = value;
    }

    /// <summary>
    /// CharacterCharacteristics has no member for this, so copying the values across leaves it
    /// behind.
    /// </summary>
    public float DistanceMeleeAttack
    {
        get => distanceMeleeAttack;
        init => distanceMeleeAttack = value;
    }

    public float ExpCollectDistance
    {
        get => expCollectDistance;
        init => expCollectDistance = value;
    }

    public float Experience_multiplier
    {
        get => experience_multiplier;
        init => experience_multiplier = value;
    }

    public float MedicChestSpawnChance
    {
        get => medicChestSpawnChance;
        init => medicChestSpawnChance = value;
    }

    public float MedicHealthRegeneration
    {
        get => medicHealthRegeneration;
        init => medicHealthRegeneration = value;
    }

    public int Level
    {
        get => level;
        init => level = value;
    }

    /// <summary>
    /// Whole number here but float in CharacterCharacteristics: assigning it there converts
    /// implicitly, while the way back needs a cast that drops any fraction.
    /// </summary>
    public int Exp
    {
        get => exp;
        init => exp = value;
    }

    public int Exp_Max
    {
        get => exp_Max;
        init => exp_Max = value;
    }
}
