using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Hero;

/// <summary>
/// The hero's weapon holder and targeter. Ten times a second it picks the nearest living enemy within reach, which
/// the movement and the weapons aim at; while the attack control is held it asks the hand weapons to fire every
/// <see cref="delayBetweenAttack"/> seconds with one critical roll per request. It also owns the hero's weapons and
/// adds or upgrades one when an improvement is chosen.
/// </summary>
public class PlayerAttack : CharacterAttack
{
    private const float TargetingInterval = 0.1f;

    public PlayerCharacter? player;
    public float distanceAttack = 5f;

    /// <summary>The current target, or none.</summary>
    public Enemy? currentEnemy;

    public float delayBetweenAttack = 0.05f;

    /// <summary>Whether the attack control is held.</summary>
    public bool isAttack;

    public Weapon? MainWeapon;
    public Weapon? SecondHandWeapon;

    /// <summary>Every weapon the hero can ever hold, inactive until chosen.</summary>
    public List<Weapon> AllWeapons = new();

    /// <summary>The weapons held now, in the order acquired.</summary>
    public List<Weapon> CurWeapons = new();

    public Coroutine? lastCoroutine;

    private readonly WaitForSeconds targetingWait = new(TargetingInterval);
    private readonly WaitForSeconds attackWait = new(0.05f);
    private float nextRequestAt;
    private readonly WeaponLogTexts logTexts = new();

    protected override void Awake()
    {
        StartCoroutine(ITargeting());
        // Made once, idle until the control is held: pressing it makes no garbage.
        lastCoroutine = StartCoroutine(IAttack());
        if (MainWeapon != null)
        {
            CurWeapons.Add(MainWeapon);
        }
        foreach (var entry in ImprovementManager.AllHandWeapons)
        {
            if (entry.resourceType == ResourceType.AssaultRifle)
            {
                var copy = entry.GetCopy();
                copy.Level += 1;
                player?.Inventory.Add(copy);
                break;
            }
        }
    }

    protected override void Start()
    {
        logTexts.Prepare(AllWeapons);
        PrepareDamageTexts();
    }

    // A change of the attack (a level, an improvement) changes the numbers: they are made in the frame after it,
    // not at the hits.
    protected override void Update() => PrepareDamageTexts();

    // The numbers of the hand weapons' hits, plain and critical, made ahead of the hits.
    private void PrepareDamageTexts()
    {
        var charact = player?.charact;
        if (charact == null)
        {
            return;
        }
        (MainWeapon as HandWeapon)?.PrepareDamageTexts(charact.totalAttack, charact.critAttack);
        (SecondHandWeapon as HandWeapon)?.PrepareDamageTexts(charact.totalAttack, charact.critAttack);
    }

    /// <summary>
    /// Starts or stops firing; only the attack control calls it. A press makes a request at once and starts the
    /// count to the next one over (a second press restarts it); a release stops the requests at once.
    /// </summary>
    public void SetAttackState(bool isActive)
    {
        if (isActive)
        {
            isAttack = true;
            nextRequestAt = GameTime.time + delayBetweenAttack;
            if (lastCoroutine == null || lastCoroutine.isDone)
            {
                lastCoroutine = StartCoroutine(IAttack());
            }
            CheckAttack();
            return;
        }
        isAttack = false;
        if (lastCoroutine != null)
        {
            player?.animator?.SetInteger(AnimatorParameters.WeaponType, 0);
        }
    }

    /// <summary>Makes the nearest living enemy within <see cref="distanceAttack"/> the target, or clears it.</summary>
    public void CheckNearestEnemy()
    {
        var enemies = GameArea.instance?.enemySpawner?.EnemiesSpawned;
        Vector3 own = transform.position;
        if (enemies != null)
        {
            float best = 2147483648f;
            for (int i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (enemy == null || enemy.IsDestroyed)
                {
                    continue;
                }
                float d = Vector3.Distance(own, enemy.transform.position);
                if (d <= distanceAttack && d < best)
                {
                    currentEnemy = enemy;
                    best = d;
                }
            }
        }
        var target = currentEnemy;
        if (target == null)
        {
            return;
        }
        bool alive = !target.IsDestroyed && target.sceneObject.activeInHierarchy
            && (target.enemyHealth == null || !target.enemyHealth.IsDied);
        if (!alive || Vector3.Distance(own, target.transform.position) > distanceAttack)
        {
            currentEnemy = null;
        }
    }

    /// <summary>Clears the target.</summary>
    public void TargetReset() => currentEnemy = null;

    /// <summary>One fire request to the hand weapons, with one critical roll for both.</summary>
    public override void TryAttack()
    {
        var charact = player?.charact;
        if (charact == null)
        {
            return;
        }
        int a = GameRandom.Range(1, 101);
        float crit = charact.critRate >= a ? charact.critAttack : 0f;
        MainWeapon?.Attack(charact.totalAttack, charact.attackSpeed, crit);
        SecondHandWeapon?.Attack(charact.totalAttack, charact.attackSpeed, crit);
    }

    /// <summary>A fire request, then the aiming pose.</summary>
    public void CheckAttack()
    {
        TryAttack();
        player?.animator?.SetInteger(AnimatorParameters.WeaponType, 13);
    }

    /// <summary>The hero's attacks have no hit frame of their own.</summary>
    public override void Punch()
    {
    }

    /// <summary>Upgrades the hand weapon of the entry's type when held; otherwise takes it as the second hand weapon.</summary>
    public void AddNewHandWeapon(HandWeaponResource weapmImprovement)
    {
        if (Upgrade(weapmImprovement))
        {
            return;
        }
        var weapon = Find(AllWeapons, weapmImprovement.resourceType);
        if (weapon == null)
        {
            Log.Once(LogLevel.Error, "PlayerAttack.hand:" + weapmImprovement.resourceType, "PlayerAttack: the hero has no weapon " + weapmImprovement.resourceType);
            return;
        }
        CurWeapons.Add(weapon);
        SecondHandWeapon = weapon;
        weapon.sceneObject.SetActive(true);
        PrepareDamageTexts();
    }

    /// <summary>Upgrades the summoned weapon of the entry's type when held; otherwise takes it and starts its own cycle.</summary>
    public void AddAutoWeapons(AutoWeaponResource weapmImprovement)
    {
        Log.Info("попытка Добавилось оружие ");
        if (Upgrade(weapmImprovement))
        {
            return;
        }
        var weapon = Find(AllWeapons, weapmImprovement.resourceType);
        if (weapon == null)
        {
            Log.Once(LogLevel.Error, "PlayerAttack.auto:" + weapmImprovement.resourceType, "PlayerAttack: the hero has no weapon " + weapmImprovement.resourceType);
            return;
        }
        Log.Info(logTexts.AddedLine(weapon));
        CurWeapons.Add(weapon);
        weapon.sceneObject.SetActive(true);
        weapon.Attack(0f, 0f, 0f);
    }

    private bool Upgrade(WeaponResource entry)
    {
        var held = Find(CurWeapons, entry.resourceType);
        if (held == null)
        {
            return false;
        }
        held.Improve(entry.AddDamage, entry.AddAttackSpeed);
        Log.Info(logTexts.UpgradedLine(held));
        return true;
    }

    private static Weapon? Find(List<Weapon> weapons, ResourceType type)
    {
        foreach (var weapon in weapons)
        {
            if (weapon != null && weapon.resourceType == type)
            {
                return weapon;
            }
        }
        return null;
    }

    private IEnumerator ITargeting()
    {
        while (true)
        {
            CheckNearestEnemy();
            yield return targetingWait;
        }
    }

    private IEnumerator IAttack()
    {
        while (true)
        {
            if (!isAttack)
            {
                yield return null;
                continue;
            }
            float left = nextRequestAt - GameTime.time;
            // The wait ends on the scheduler's clock; a sliver left over from rounding is not another frame's wait.
            if (left > 1e-4f)
            {
                attackWait.seconds = left;
                yield return attackWait;
                continue;
            }
            nextRequestAt = GameTime.time + delayBetweenAttack;
            CheckAttack();
        }
    }
}
