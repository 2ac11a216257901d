using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>
/// An enemy that runs at the hero and blows itself up when close: 0.2 s after the hero comes within its reach it
/// pushes and hurts every enemy in the blast radius (itself among them) and hurts the hero, then dies. The two kinds
/// differ only in the blast shown.
/// </summary>
public class EnemyExploding : Component, INeedsCopies
{
    /// <summary>The blast shown.</summary>
    public enum ExplodeType
    {
        Dynamite = 0,
        Toxin = 1,
    }

    /// <summary>Seconds between two looks for the hero.</summary>
    public const float CheckInterval = 0.05f;

    /// <summary>Seconds from the hero coming in reach to the blast.</summary>
    public const float Fuse = 0.2f;
    private static readonly Collider[] found = new Collider[256];
    private static readonly HashSet<RigidBody> struck = new(64);

    public Enemy? enemy;
    public float radius = 4f;
    public float force = 20000f;
    public float damage = 10f;
    public ExplodeType explodeType;

    // Counted down in the frame rather than run as a routine: a reused copy starts watching again without garbage.
    private float checkWait;
    private float fuseLeft;
    private bool watching;
    private bool lit;

    protected override void Awake()
    {
        // The blast's buffers are made with the bomber, not at its blast.
        _ = found.Length + struck.Count;
    }

    /// <summary>A few blasts shown at once.</summary>
    public void NeedCopies(CopyNeeds needs) =>
        needs.Add(explodeType == ExplodeType.Dynamite ? GameAssets.i.Explosion3 : GameAssets.i.ToxinEplosion1, 6);

    protected override void OnEnable()
    {
        enemy = GetComponent<Enemy>();
        enemy?.anim?.SetInteger(AnimatorParameters.AttackType, 3);
        watching = true;
        lit = false;
        checkWait = CheckInterval;
    }

    protected override void Update()
    {
        float dt = GameTime.deltaTime;
        if (lit)
        {
            // The fuse burns down even if the bomber is killed meanwhile.
            fuseLeft -= dt;
            if (fuseLeft <= 0f)
            {
                lit = false;
                Explode();
            }
            return;
        }
        if (!watching)
        {
            return;
        }
        checkWait -= dt;
        if (checkWait > 0f)
        {
            return;
        }
        checkWait += CheckInterval;
        if (HeroTarget.Root(out var hero) && enemy != null && Vector3.Distance(hero, transform.position) <= enemy.charact.distanceMeleeAttack)
        {
            watching = false;
            lit = true;
            fuseLeft = Fuse;
        }
        else if (enemy == null || enemy.enemyHealth == null || enemy.enemyHealth.IsDied)
        {
            // A bomber killed before it came close stops watching after this last look.
            watching = false;
        }
    }

    /// <summary>The blast: enemies are pushed and hurt, the hero is hurt, the effect shows, and the bomber dies.</summary>
    public void Explode()
    {
        if (enemy == null)
        {
            return;
        }
        Vector3 center = transform.position;
        int count = Physics.OverlapSphere(center, radius, found);
        struck.Clear();
        for (int i = 0; i < count; i++)
        {
            var body = found[i].attachedRigidbody;
            found[i] = null!;
            // A body is struck once, however many of its colliders (body and hit box) the blast finds.
            if (body == null || !struck.Add(body))
            {
                continue;
            }
            var owner = body.sceneObject;
            if (owner.tag == GameTags.Enemy)
            {
                body.AddExplosionForce(force, center, radius);
                owner.GetComponent<Enemy>()?.enemyHealth?.GetDamage(damage);
            }
            else if (owner.tag == GameTags.Player && owner.GetComponent<PlayerCharacter>() is { } hero)
            {
                hero.health?.GetDamage(damage);
            }
        }
        struck.Clear();
        BlastEffect.Show(explodeType == ExplodeType.Dynamite ? GameAssets.i.Explosion3 : GameAssets.i.ToxinEplosion1, center);
        enemy.enemyHealth?.GetDamage(enemy.charact.hp_Max + 1f);
    }
}
