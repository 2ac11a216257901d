using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The blade drone: circles the hero and, every spawner attack speed, cuts every enemy hit box inside a box of
/// its orbit radius around it, for the spawner's damage, whether the hero has a target or not. Its first cut comes
/// one attack speed after it first flies out.
/// </summary>
public class DroneRotatingBlades : OrbitingDrone, INeedsCopies
{
    private static readonly Quaternion BloodRotation = Rotation.Euler(-90f, 0f, 0f);
    private static readonly Vector3 BloodScale = new(0.4f);

    /// <summary>Splashes the pool holds for the drone: a full cut's worth for each cut within a splash's life.</summary>
    public const int BloodCopies = 256;

    public int m_LayerMaskEnemies;

    // Made with the drone, so no cut makes it.
    private readonly Collider[] found = new Collider[64];
    private float nextCutAt;

    public DroneRotatingBlades()
    {
        // It flies lower and closer than the aiming drones.
        radius = 2f;
        height = 1f;
    }

    /// <summary>Each cut bleeds every hit box it finds, several cuts within one splash's life.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(ObjectType.Blood1, BloodCopies);

    protected override void OnEnabled()
    {
        nextCutAt = GameTime.time + (parentSpawner?.AttackSpeed ?? 0f);
    }

    public override void OnFixedTick()
    {
        Orbit();
        if (parentSpawner != null && GameTime.time >= nextCutAt - 1e-4f)
        {
            // The wait is read as it starts, so an upgrade shortens the next one. Counted from when the cut was due,
            // not from the step that made it, so the cuts keep their rate; never more than one a step.
            nextCutAt = MathF.Max(nextCutAt + parentSpawner.AttackSpeed, GameTime.time);
            CollisionsAttack();
        }
    }

    /// <summary>One cut: every enemy hit box in the box about the drone takes the spawner's damage and bleeds.</summary>
    public void CollisionsAttack()
    {
        if (parentSpawner == null)
        {
            return;
        }
        int count = Physics.OverlapBox(transform.position, new Vector3(radius), found, m_LayerMaskEnemies);
        float damage = parentSpawner.Damage;
        for (int i = 0; i < count; i++)
        {
            var other = found[i];
            found[i] = null!;
            if (other.sceneObject.tag != GameTags.GetDamage)
            {
                continue;
            }
            var health = other.GetComponent<EnemyHealth>();
            if (health == null)
            {
                continue;
            }
            WeaponHits.Damage(health, damage, ResourceType.drone_rotating_blades);
            var blood = ObjectPooler.Instance?.GetObject(ObjectType.Blood1, other.transform.position, BloodRotation);
            if (blood != null)
            {
                blood.transform.localScale = BloodScale;
            }
        }
    }
}
