using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Services;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Enemies;

/// <summary>
/// The one entry through which every weapon damages an enemy. It owns the hit reactions (damage number, hit
/// sound, push-back), the freeze debuff and the death: ragdoll, kill count, orb, a chance of a medicine chest,
/// removal from the living enemies and, a few seconds later, the body's return to its pool. It sits on the hit box.
/// </summary>
public class EnemyHealth : CharacterHealth
{
    /// <summary>The colour a freeze lays over the body.</summary>
    public static readonly Color FrozenTint = new(0.627451f, 0.7058824f, 1f, 1f);

    /// <summary>Force per unit of distance from the hitting object, per second of step.</summary>
    public const float PushForce = 110000f;

    /// <summary>The speed factor of a slowed enemy.</summary>
    public const float SlowedSpeed = 0.65f;

    private static readonly Vector3 PopupHeight = new(0f, 2f, 0f);
    private static readonly Vector3 OrbHeight = new(0f, 1f, 0f);

    public Enemy? enemy;
    public BoxCollider? GetDamageCollider;
    public HealthBar? healthBar;
    public bool isDied;
    public AudioSource? shot;
    public bool isBoss;
    private float freezeValue;
    public float animateTime = 1f;

    /// <summary>Whether the hit being taken is a critical one; the hero's weapons set it just before the hit, which clears it.</summary>
    public bool criticalHit;
    /// <summary>
    /// Stays empty: the freeze run is counted down in the physics step instead of by a routine, so a freezing area
    /// or the freeze gun hitting a crowd again and again makes no garbage.
    /// </summary>
    public Coroutine? lastFreezeCoroutine;
    public BodyTint? skinnedMeshRenderer;

    private float builtPitch = 1f;

    // The freeze run under way: whether there is one, when it began (real time) and how far it has gone.
    private bool freezing;
    private float freezeStart;
    private float freezeDone;

    /// <inheritdoc/>
    public override bool IsDied
    {
        get => isDied;
        set => isDied = value;
    }

    /// <summary>The freeze gathered so far; each freeze run wears about one off.</summary>
    public float FreezeValue => freezeValue;

    protected override void Awake()
    {
        if (shot != null)
        {
            builtPitch = shot.pitch;
        }
    }

    protected override void Start()
    {
        if (enemy == null)
        {
            return;
        }
        enemy.charact.HP_Cur = enemy.charact.HP_Max;
        if (enemy.anim != null)
        {
            enemy.anim.enabled = true;
        }
        // Living limbs ride on the animation; they turn physical only at death.
        foreach (var limb in enemy.AllRigidbodys)
        {
            limb.isKinematic = true;
            Enemy.SetCollider(limb, false);
        }
    }

    /// <summary>
    /// Makes the health of a copy back from the pool new: alive with full health, no freeze gathered or running,
    /// no tint, the hit box back. The enemy calls it when the copy is switched on again.
    /// </summary>
    internal void Revive()
    {
        // The routines ended when the copy was parked; only the handle is left.
        lastFreezeCoroutine = null;
        freezing = false;
        freezeValue = 0f;
        isDied = false;
        if (skinnedMeshRenderer != null)
        {
            skinnedMeshRenderer.color = Color.white;
        }
        if (shot != null)
        {
            shot.pitch = builtPitch;
        }
        if (enemy != null)
        {
            var charact = enemy.charact;
            charact.HP_Cur = charact.HP_Max;
            healthBar?.ResetFull();
        }
        sceneObject.SetActive(true);
    }

    /// <inheritdoc/>
    public override void GetDamage(float value) => Hit(value, null);

    /// <summary>A hit that also pushes the body away from the hitting object (bullets).</summary>
    public void GetDamage(float value, Transform _transform) => Hit(value, _transform);

    /// <summary>Adds to the freeze and starts the freeze run over.</summary>
    public void AddDebuff(float _freezeValue)
    {
        freezeValue += _freezeValue;
        bool running = freezing;
        // The run under way stops where it stands; its release does not run.
        freezing = false;
        if (freezeValue > 0f && !IsDied)
        {
            BeginFreeze();
        }
        else if (running && !IsDied)
        {
            // The stopped run would never reach its release: free the enemy now rather than leave it slowed or frozen.
            Release();
        }
    }

    private void Hit(float value, Transform? from)
    {
        var self = enemy;
        // The death runs once: a second hit in the same step, or an explosion that finds two colliders, does nothing more.
        if (self == null || isDied)
        {
            return;
        }
        var charact = self.charact;
        Vector3 position = self.tr.position;
        bool critical = criticalHit;
        criticalHit = false;
        DamagePopup.Create(position + PopupHeight, value, critical, this);
        if (charact.hp_Cur > 0f)
        {
            charact.HP_Cur = Math.Clamp(charact.hp_Cur - value, 0f, charact.hp_Cur);
            healthBar?.ChangeHPScale(charact.hp_Cur, charact.hp_Max);
            if (charact.hp_Cur <= 0f && self.anim != null)
            {
                self.anim.enabled = false;
            }
            if (from != null)
            {
                Push(self, position, from.position);
            }
        }
        if (shot != null)
        {
            shot.pitch = GameRandom.Range(0.9f, 1.1f);
            shot.PlayOneShot(shot.clip);
        }
        if (charact.hp_Cur <= 0f)
        {
            foreach (var limb in self.AllRigidbodys)
            {
                limb.isKinematic = false;
                Enemy.SetCollider(limb, true);
            }
            if (self.rbMain != null)
            {
                Enemy.SetCollider(self.rbMain, false);
            }
            Died();
        }
    }

    private static void Push(Enemy self, Vector3 enemy, Vector3 source)
    {
        // Not normalised: the further the hitting object's origin, the harder the push.
        var force = new Vector3(enemy.X - source.X, 0f, enemy.Z - source.Z) * PushForce * GameTime.fixedDeltaTime;
        self.rbMain?.AddForce(force, ForceMode.Force);
        self.rbBody?.AddForce(force, ForceMode.Force);
    }

    private void Died()
    {
        var self = enemy!;
        RunSounds.Play(RunSound.EnemyDeath);
        var area = GameArea.instance;
        if (area != null)
        {
            area.MonstersKilled++;
        }
        if (self.Movement != null)
        {
            self.Movement.CanMoving = false;
        }
        if (self.anim != null)
        {
            self.anim.enabled = false;
        }
        IsDied = true;
        sceneObject.SetActive(false);
        if (self.rbMain != null)
        {
            self.rbMain.isKinematic = true;
        }
        area?.CheckEndGame();

        Vector3 position = self.tr.position;
        var orb = ObjectPooler.Instance?.GetObject(ObjectType.Exp);
        if (orb != null)
        {
            orb.transform.localPosition = position + OrbHeight;
            orb.GetComponent<ExperienceDrop>()?.Init(self.charact.exp);
        }

        int roll = GameRandom.Range(0, 100);
        float chance = area?.PlayerCharacter?.charact?.medicChestSpawnChance ?? 0f;
        if (chance > roll)
        {
            MedicineChestDrop.Leave(position);
        }

        var spawner = area?.enemySpawner;
        if (spawner != null)
        {
            RemoveFrom(spawner.EnemiesSpawned, self);
            spawner.ChangeEnemyCount();
        }
        Pool.Return(self.sceneObject, GameRandom.Range(4f, 7f));
    }

    // By reference: the list's own search would build an equality comparer on the run's first kill.
    private static void RemoveFrom(List<Enemy> enemies, Enemy enemy)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (ReferenceEquals(enemies[i], enemy))
            {
                enemies.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// A freeze run, which lasts <see cref="animateTime"/> seconds of real time: tinted and slowed, or fully frozen
    /// above a freeze of 1, wearing one physics step's length off the freeze each step, then released.
    /// </summary>
    private void BeginFreeze()
    {
        var movement = enemy?.Movement;
        if (movement == null)
        {
            return;
        }
        if (!movement.isFreeze)
        {
            if (skinnedMeshRenderer != null)
            {
                skinnedMeshRenderer.color = FrozenTint;
            }
            // Exactly 1 slows: only more than 1 freezes.
            if (freezeValue <= 1f)
            {
                movement.speedMultiplier = SlowedSpeed;
            }
            else
            {
                movement.speedMultiplier = 0f;
                if (enemy!.anim != null)
                {
                    enemy.anim.enabled = false;
                }
                movement.isFreeze = true;
                movement.CanMoving = false;
            }
        }
        freezeStart = GameTime.realtimeSinceStartup;
        freezeDone = 0f;
        freezing = true;
        WearFreeze();
    }

    protected override void FixedUpdate()
    {
        if (!freezing)
        {
            return;
        }
        if (freezeDone >= 1f)
        {
            freezing = false;
            Release();
            return;
        }
        WearFreeze();
    }

    // Real time, so a pause holds the run only as long as no physics step passes.
    private void WearFreeze()
    {
        freezeDone = Math.Clamp((GameTime.realtimeSinceStartup - freezeStart) / animateTime, 0f, 1f);
        freezeValue -= GameTime.fixedDeltaTime;
    }

    private void Release()
    {
        var movement = enemy?.Movement;
        if (movement == null)
        {
            return;
        }
        movement.isFreeze = false;
        movement.CanMoving = true;
        if (skinnedMeshRenderer != null)
        {
            skinnedMeshRenderer.color = Color.white;
        }
        if (enemy!.anim != null)
        {
            enemy.anim.enabled = true;
        }
        movement.speedMultiplier = 1f;
    }
}
