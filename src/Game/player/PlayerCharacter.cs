using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;

namespace Ringfall.Game.Hero;

/// <summary>
/// The hero's root component: ties his movement, attack, health and cameras to the run's characteristics record.
/// It turns collected experience into levels (each level-up raises the record's <c>OnChangeLevel</c>, which opens
/// the level-up window), applies the chosen improvements, pulls nearby orbs in four times a second, collects
/// whatever drop touches him, and after a revive throws back every enemy around.
/// </summary>
public class PlayerCharacter : Component
{
    /// <summary>Seconds of game time between two passes of the orb pull.</summary>
    public const float PullInterval = 0.25f;

    /// <summary>The key of the floating text shown at a level-up.</summary>
    public const string LevelUpKey = "popup.levelup";

    /// <summary>Reach, strength and stand-still seconds of the push-back after a revive.</summary>
    public const float PushBackRadius = 70f;
    public const float PushBackForce = 60000f;
    public const float PushBackStandStill = 1.5f;

    /// <summary>Orb glides made ready at the start: the pool's orbs, all pulled at once.</summary>
    public const int OrbsPulledAtOnce = 256;

    private static readonly WaitForSeconds pullWait = new(PullInterval);

    public Transform tr = null!;
    public PlayerMovement? Movement;
    public Animator? animator;
    public PlayerAttack? playerAttack;
    public PlayerHealth? health;
    public CameraController? cCam;
    public CameraController? cCamCloser;
    public ParticleEffect? levelUpEffect;

    /// <summary>The hero's record for this run; set by <see cref="Init"/>.</summary>
    public CharacterCharacteristics? charact;

    /// <summary>The catalogue entries the hero owns, with their levels.</summary>
    public List<GameResource> Inventory = new();

    /// <summary>Raised after every experience gain with the experience, the current level's requirement and the level.</summary>
    public event Action<float, float, int>? OnChangeLevelProgress;

    private Action? regenerationHandler;

    // Colliders found by the push-back; made once, the crowd of a run fits.
    private Collider[] nearby = new Collider[1024];
    private readonly HashSet<RigidBody> pushed = new();

    protected override void Awake()
    {
        tr = transform;
    }

    protected override void Start()
    {
        levelUpEffect?.Emit(0);
        // The sound's samples are made at its first play; made now, the first orb makes no garbage.
        AudioManager.Instance?.Prepare(AudioManager.Sounds.Exp);
        StartCoroutine(IPullOrbs());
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

    /// <summary>
    /// Adds experience, scaled by the hero's multiplier, and rises one level when the current requirement is met.
    /// Experience beyond it stays and raises the next level at the next gain; at the curve's top the hero stays.
    /// </summary>
    public void AddExperience(float exp)
    {
        var c = charact;
        if (c == null)
        {
            return;
        }
        c.exp += (c.experience_multiplier + 1f) * exp;
        c.OnChangeCharacteristics?.Invoke();
        var levels = GameArea.instance?.levelManager;
        if (levels != null && levels.CanLevelUp(c.level))
        {
            float need = levels.levelsRequiredExperience[c.level - 1];
            if (c.exp >= need)
            {
                c.exp -= need;
                c.OnChangeCharacteristics?.Invoke();
                c.Level = c.level + 1;
                TextPopup.Create(tr.position, Texts.Get(LevelUpKey), tr);
                levelUpEffect?.Play();
            }
        }
        ChangeLevelProgress();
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

    /// <summary>Applies a chosen improvement: a hand or summoned weapon goes to the attack, a boost to the record.</summary>
    public void AddImprovement(GameResource? improvement)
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

    /// <summary>Raises the characteristic a level-up boost names; a type that is no boost changes nothing.</summary>
    public void AddBuff(Improvement improvement)
    {
        var c = charact;
        if (c == null)
        {
            return;
        }
        float p = improvement.Power;
        switch (improvement.resourceType)
        {
            case ResourceType.increase_health_regeneration:
                c.regeneration += p;
                break;
            case ResourceType.increase_max_hp:
                c.hp_Max += p;
                c.OnChangeCharacteristics?.Invoke();
                c.hp_Cur += p;
                break;
            case ResourceType.increase_defense:
                c.defense += p;
                break;
            case ResourceType.increase_crit_rate:
                c.critRate += p;
                break;
            case ResourceType.increase_crit_attack:
                c.critAttack += p;
                break;
            case ResourceType.increased_damage_rate_for_all_weapons:
                c.totalAttack += p / 100f;
                break;
            case ResourceType.increase_number_experience_gained:
                c.experience_multiplier += c.experience_multiplier * p / 100f;
                break;
            case ResourceType.increased_chance_medic_chest_spawning:
                c.medicChestSpawnChance += c.medicChestSpawnChance * p / 100f;
                break;
            case ResourceType.increase_move_speed:
                c.moveSpeed += c.moveSpeed * p / 100f;
                break;
            case ResourceType.increase_attack_speed:
                c.attackSpeed += p / 100f;
                break;
            case ResourceType.increase_exp_pull_radius:
                c.expCollectDistance += c.expCollectDistance * p / 100f;
                break;
            default:
                return;
        }
        c.OnChangeCharacteristics?.Invoke();
    }

    /// <summary>After a revive: every enemy within reach stands still a moment and is thrown away from the hero.</summary>
    public void PushBackEnemies()
    {
        Vector3 centre = tr.position;
        int count = Physics.OverlapSphere(centre, PushBackRadius, nearby);
        while (count == nearby.Length)
        {
            // A crowd larger than the buffer: grow it and ask again, so nobody near is left out.
            nearby = new Collider[nearby.Length * 2];
            count = Physics.OverlapSphere(centre, PushBackRadius, nearby);
        }
        pushed.Clear();
        for (int i = 0; i < count; i++)
        {
            var body = nearby[i].attachedRigidbody;
            nearby[i] = null!;
            // An enemy's body and its hit box name the same body: it is thrown once.
            if (body == null || body.sceneObject.tag != GameTags.Enemy || !pushed.Add(body))
            {
                continue;
            }
            var enemy = body.GetComponent<Enemy>();
            if (enemy == null)
            {
                continue;
            }
            enemy.Movement?.ChangeMovingState(false, PushBackStandStill);
            body.AddExplosionForce(PushBackForce, centre, PushBackRadius);
        }
    }

    /// <summary>Makes the follow camera the live one.</summary>
    public void SetFollowCamera() => cCam?.SW();

    /// <summary>Sounds the collection of an orb.</summary>
    public void PlayExpSound()
    {
        AudioManager.Instance?.PlaySound(AudioManager.Sounds.Exp);
    }

    protected override void OnCollisionEnter(Collision collision) => Collect(collision.collider.sceneObject);

    // The hero's reach for pickups, a trigger around him: an orb gliding after a running hero ends about a stride
    // behind him and would never touch his body.
    protected override void OnTriggerEnter(Collider other) => Collect(other.sceneObject);

    private void Collect(SceneObject other)
    {
        if (sceneObject.tag != GameTags.Player || other.tag != GameTags.Drop)
        {
            return;
        }
        other.GetComponent<Drop>()?.CollectDrop();
    }

    private IEnumerator IPullOrbs()
    {
        while (true)
        {
            yield return pullWait;
            PullOrbs();
        }
    }

    private void PullOrbs()
    {
        var orbs = GameArea.instance?.enemySpawner?.Expierences;
        if (orbs == null || charact == null)
        {
            return;
        }
        Vector3 hero = tr.position;
        float reach = charact.expCollectDistance;
        float reachSquared = reach * reach;
        for (int i = 0; i < orbs.Count; i++)
        {
            var orb = orbs[i];
            if (Vector3.DistanceSquared(orb.tr.position, hero) < reachSquared)
            {
                orb.Move(hero);
            }
        }
    }
}
