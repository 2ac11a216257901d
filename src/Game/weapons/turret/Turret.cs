using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// A turret standing where it was set down. Every volley interval it looks for the nearest living enemy within
/// range and, with one, fires a bullet from each of its two muzzles along its tower's facing; every physics step
/// it turns the tower toward that enemy's bearing. It removes itself when its lifetime ends. The timers count in
/// game time, so a pause holds them.
/// </summary>
public class Turret : MonoCache, INeedsCopies
{
    private const float Tolerance = 1e-4f;

    public Transform? tower;
    public Transform? pointStartProjectile1;
    public Transform? pointStartProjectile2;

    /// <summary>Only its kind matters: the bullets are the pool's, which every bullet joins when it is done.</summary>
    public Template<Projectile>? projectilePref;

    public float speedRotation = 5f;
    public float distanceAttack = 10f;
    public float delayBetweenAttack;
    public AudioSource? shotSound;

    private float damage = 1f;
    private float lifetime = 5f;
    private Vector3 targetDirection;
    private Vector3 offsetTarget;
    private Enemy? currentEnemy;

    private readonly MuzzleFlashes flashes = new();
    private float nextCheckAt;
    private float removeAt;
    private bool running;
    private Quaternion towerAtRest = Quaternion.Identity;

    /// <summary>The enemy being fired at, or none.</summary>
    public Enemy? CurrentEnemy => currentEnemy;

    /// <summary>Damage of each bullet.</summary>
    public float Damage => damage;

    /// <summary>Seconds between two volleys.</summary>
    public float DelayBetweenAttack => delayBetweenAttack;

    /// <summary>Whether the turret is standing (placed and not yet removed).</summary>
    public bool IsStanding => running;

    protected override void Awake()
    {
        if (tower != null)
        {
            towerAtRest = tower.localRotation;
        }
        var source = shotSound?.clip;
        if (source != null)
        {
            // Rendered as the turret is made, not at its first volley.
            _ = source.data16;
        }
    }

    /// <summary>The flashes of a volley showing at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(flashes.Under(sceneObject), 2);

    protected override void OnEnabled()
    {
        // A turret taken from the pool again is set down as new: no target, the tower facing its front.
        currentEnemy = null;
        running = false;
        if (tower != null)
        {
            tower.localRotation = towerAtRest;
        }
    }

    protected override void OnDisabled()
    {
        running = false;
        // A flash still showing goes back now; otherwise it would burst again when the turret is set down next.
        flashes.Made?.Recall();
    }

    /// <summary>Stores the values of the moment, fires at once if an enemy is in range, and starts the lifetime.</summary>
    public void Init(float _delayBetweenAttack, float _damage, float _lifetime)
    {
        delayBetweenAttack = _delayBetweenAttack;
        damage = _damage;
        lifetime = _lifetime;
        running = true;
        float now = GameTime.time;
        removeAt = now + lifetime;
        nextCheckAt = now + delayBetweenAttack;
        CheckAttack();
    }

    public override void OnTick()
    {
        if (!running)
        {
            return;
        }
        float now = GameTime.time;
        if (now >= removeAt - Tolerance)
        {
            Remove();
            return;
        }
        if (now >= nextCheckAt - Tolerance)
        {
            // On its own beat, not the frame's; a long frame brings no burst of catch-up volleys.
            nextCheckAt = MathF.Max(nextCheckAt + delayBetweenAttack, now);
            CheckAttack();
        }
    }

    public override void OnFixedTick()
    {
        // A target that has died back into its pool is not followed until the next search replaces it.
        if (running && currentEnemy != null && !currentEnemy.IsDestroyed && currentEnemy.sceneObject.activeInHierarchy)
        {
            Rotation(currentEnemy.transform.position);
        }
    }

    /// <summary>A search for the nearest enemy in range, then a volley at it if there is one.</summary>
    public void CheckAttack()
    {
        CheckNearestEnemy();
        if (currentEnemy != null)
        {
            TryAttack();
        }
    }

    /// <summary>
    /// Makes the nearest enemy within range the target (ties keep the earlier one in the list); an old target is
    /// kept when none is in range, unless it has left the range, died or gone.
    /// </summary>
    public void CheckNearestEnemy()
    {
        var enemies = GameArea.instance?.enemySpawner?.EnemiesSpawned;
        if (enemies == null || enemies.Count == 0)
        {
            currentEnemy = null;
            return;
        }
        Vector3 own = transform.position;
        float best = 2147483648f;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy == null || enemy.IsDestroyed)
            {
                continue;
            }
            float d = Vector3.Distance(own, BodyOf(enemy));
            if (d <= distanceAttack && d < best)
            {
                currentEnemy = enemy;
                best = d;
            }
        }
        var target = currentEnemy;
        if (target == null)
        {
            return;
        }
        bool gone = target.IsDestroyed || !target.sceneObject.activeInHierarchy;
        if (gone || Vector3.Distance(own, BodyOf(target)) > distanceAttack || (target.enemyHealth != null && target.enemyHealth.IsDied))
        {
            currentEnemy = null;
        }
    }

    /// <summary>One volley: the sound, a flash at each muzzle and a bullet from each along the tower's facing.</summary>
    public void TryAttack()
    {
        ShotSound.Play(shotSound);
        Fire(pointStartProjectile1);
        Fire(pointStartProjectile2);
        RunTally.Run?.RecordShot();
    }

    private void Fire(Transform? muzzle)
    {
        if (muzzle == null)
        {
            return;
        }
        flashes.Under(sceneObject)?.Take<SceneObject>(muzzle.position, Quaternion.Identity);
        var aim = tower ?? transform;
        var bullet = ObjectPooler.Instance?.GetObject(ObjectType.Bullet, muzzle.position, Quaternion.Identity);
        bullet?.GetComponent<Projectile>()?.Init(aim, damage, ResourceType.turret);
    }

    /// <summary>Turns the tower about the vertical toward a point; a point straight above or below does not turn it.</summary>
    public void Rotation(Vector3 target)
    {
        if (tower == null)
        {
            return;
        }
        Vector3 v = Vectors.NormalizedOrZero(target - tower.position);
        targetDirection = new Vector3(v.X, 0f, v.Z);
        float step = GameTime.fixedDeltaTime;
        offsetTarget = Vectors.NormalizedOrZero(targetDirection) * speedRotation * step;
        if (offsetTarget != Vector3.Zero)
        {
            tower.rotation = Ringfall.Engine.Rotation.Nlerp(tower.rotation, Ringfall.Engine.Rotation.LookRotation(offsetTarget), speedRotation * step);
        }
    }

    private void Remove()
    {
        running = false;
        currentEnemy = null;
        Pool.Return(sceneObject);
    }

    private static Vector3 BodyOf(Enemy enemy) => enemy.rbMain != null ? enemy.rbMain.transform.position : enemy.transform.position;
}
