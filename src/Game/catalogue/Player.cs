using Ringfall.Engine;
using Ringfall.Game.Profile;

namespace Ringfall.Game.Catalogue;

/// <summary>
/// The hero's characteristics for the life of the application: the base asset, and the one record every run's
/// hero takes by reference.
/// </summary>
public static class Player
{
    /// <summary>Where the content registers the hero's base asset.</summary>
    public const string CharacteristicsPath = "CharacterCharacteristics/Player";

    /// <summary>The hero's base values; null until <see cref="Init"/>.</summary>
    public static Characteristics? characteristics;

    /// <summary>The hero's record; the same object serves every run.</summary>
    public static CharacterCharacteristics playerCharacteristics { get; private set; } = new();

    /// <summary>Loads the hero's base asset (again, at every level start).</summary>
    public static void Init()
    {
        characteristics = Resources.Load<Characteristics>(CharacteristicsPath);
    }

    /// <summary>Prepares the shared record for a new run: the base values, then the upgrades bought in the menu.</summary>
    public static void GetCurrentCharacteristics()
    {
        var a = characteristics;
        if (a == null)
        {
            Log.Error("Player: no base characteristics loaded");
            return;
        }
        var p = playerCharacteristics;
        p.HP_Max = a.HP_Max;
        p.HP_Cur = a.HP_Max;
        p.Defense = a.Defense;
        p.Regeneration = a.Regeneration;
        p.MoveSpeed = a.MoveSpeed;
        p.MoveSpeedWhileAttack = a.MoveSpeedWhileAttack;
        p.TotalDamage = a.TotalDamage;
        p.AttackSpeed = a.AttackSpeed;
        p.CritRate = a.CritRate;
        p.CritAttack = a.CritAttack;
        p.Level = a.Level;
        p.ExpCollectDistance = a.ExpCollectDistance;
        p.MedicChestSpawnChance = a.MedicChestSpawnChance;
        p.MedicHealthRegeneration = a.MedicHealthRegeneration;

        foreach (var bought in PlayerInfo.GameResourcesInfo)
        {
            ApplyUpgrade(p, bought.resourceType, bought.level);
        }

        p.HP_Cur = p.HP_Max;
    }

    private static void ApplyUpgrade(CharacterCharacteristics p, ResourceType type, int level)
    {
        var upgrade = ImprovementManager.GetImprovementCharacteristics(type);
        if (upgrade == null)
        {
            Log.Once(LogLevel.Error, "Player.upgrade:" + type, "Player: no menu upgrade for " + type);
            return;
        }
        float v = upgrade.GetValue(level);
        switch (type)
        {
            case ResourceType.hp_max:
                p.HP_Max += v;
                break;
            case ResourceType.defense:
                p.Defense += v;
                break;
            case ResourceType.hp_regeneration:
                p.Regeneration += v;
                break;
            case ResourceType.move_speed:
                p.MoveSpeed += p.MoveSpeed * v / 100f;
                break;
            case ResourceType.total_damage:
                p.TotalDamage += v;
                break;
            case ResourceType.attack_speed:
                Log.Info("1- " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
                p.AttackSpeed += v;
                break;
            case ResourceType.crit_rate:
                p.CritRate += v;
                break;
            case ResourceType.crit_attack:
                p.CritAttack += v;
                break;
            case ResourceType.increases_health_regen_medkit:
                p.MedicHealthRegeneration += v;
                break;
        }
    }

    static Player() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        characteristics = null;
        playerCharacteristics = new CharacterCharacteristics();
    }
}
