using Ringfall.Engine;
using Ringfall.Engine.Animation;

namespace Ringfall.Game;

/// <summary>The hero's root component: ties its movement, attack and animation to the run's characteristics record.</summary>
public class PlayerCharacter : Component
{
    public Transform tr = null!;
    public PlayerMovement? Movement;
    public Animator? animator;
    public PlayerAttack? playerAttack;
    public PlayerHealth? health;
    public CameraController? cCam;
    public CameraController? cCamCloser;

    /// <summary>The hero's record for this run; set by <see cref="Init"/>.</summary>
    public CharacterCharacteristics? charact;

    /// <summary>The catalogue entries the hero owns, with their levels.</summary>
    public List<GameResource> Inventory = new();

    /// <summary>Raised after every experience gain with the experience, the current level's requirement and the level.</summary>
    public event Action<float, float, int>? OnChangeLevelProgress;

    private Action? regenerationHandler;

    protected override void Awake()
    {
        tr = transform;
    }

    /// <summary>Prepares the shared characteristics for this run and takes them.</summary>
    public void Init()
    {
        Player.GetCurrentCharacteristics();
        charact = Player.playerCharacteristics;
        if (health != null)
        {
            regenerationHandler ??= health.SetRegeneration;
            charact.OnChangeCharacteristics += regenerationHandler;
        }
    }

    protected override void OnDestroy()
    {
        // The record outlives the scene; the dead hero's health must not hear it.
        if (charact != null && regenerationHandler != null)
        {
            charact.OnChangeCharacteristics -= regenerationHandler;
        }
    }

    /// <summary>Tells the experience bar where the hero stands: experience, the current level's requirement, the level.</summary>
    public void ChangeLevelProgress()
    {
        if (OnChangeLevelProgress == null || charact == null)
        {
            return;
        }
        var levels = GameArea.instance?.levelManager;
        float need = levels != null ? levels.GetRequiredExperience(charact.level) : 0f;
        OnChangeLevelProgress(charact.exp, need, charact.level);
    }

    // merge: replaced by the pickups branch
    public void AddImprovement(GameResource improvement)
    {
        switch (improvement)
        {
            case HandWeaponResource hand:
                playerAttack?.AddNewHandWeapon(hand);
                break;
            case AutoWeaponResource auto:
                playerAttack?.AddAutoWeapons(auto);
                break;
            case Improvement boost:
                AddBuff(boost);
                break;
        }
    }

    // merge: replaced by the pickups branch
    public void AddBuff(Improvement improvement)
    {
        if (charact == null)
        {
            return;
        }
        float p = improvement.Power;
        switch (improvement.resourceType)
        {
            case ResourceType.increase_health_regeneration: charact.regeneration += p; break;
            case ResourceType.increase_max_hp:
                charact.hp_Max += p;
                charact.OnChangeCharacteristics?.Invoke();
                charact.hp_Cur += p;
                break;
            case ResourceType.increase_defense: charact.defense += p; break;
            case ResourceType.increase_crit_rate: charact.critRate += p; break;
            case ResourceType.increase_crit_attack: charact.critAttack += p; break;
            case ResourceType.increased_damage_rate_for_all_weapons: charact.totalAttack += p / 100f; break;
            case ResourceType.increase_number_experience_gained: charact.experience_multiplier += charact.experience_multiplier * p / 100f; break;
            case ResourceType.increased_chance_medic_chest_spawning: charact.medicChestSpawnChance += charact.medicChestSpawnChance * p / 100f; break;
            case ResourceType.increase_move_speed: charact.moveSpeed += charact.moveSpeed * p / 100f; break;
            case ResourceType.increase_attack_speed: charact.attackSpeed += p / 100f; break;
            case ResourceType.increase_exp_pull_radius: charact.expCollectDistance += charact.expCollectDistance * p / 100f; break;
            default: return;
        }
        charact.OnChangeCharacteristics?.Invoke();
    }

    // merge: replaced by the pickups branch
    /// <summary>Pushes the enemies near the hero away after a revive.</summary>
    public void PushBackEnemies()
    {
    }
}
