using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The hero's pooled bullet (also the turret's and the machine-gun drone's). Every physics step it sweeps the
/// stretch it is about to fly, so no frame rate or speed lets it pass through a hit box: the first enemy hit box
/// on the way takes the hit, "Decoration" stops it, anything else lets it fly on. It goes back to the pool once per
/// shot, at its first hit or at the first physics step after its lifetime ends.
/// </summary>
public class Projectile : MonoCache, IPooledObject
{
    /// <summary>What the sweep looks at: everything but the hero, the enemies' bodies, pickups and the floor, which bullets fly through.</summary>
    public const int SweepMask = ~((1 << GameLayers.Player) | (1 << GameLayers.Enemy) | (1 << GameLayers.Drop) | (1 << GameLayers.Ground));

    private const float StartProbeRadius = 0.05f;

    private static readonly Quaternion BloodRotation = Rotation.Euler(-90f, 0f, 0f);
    private static readonly Vector3 BloodScale = new(0.4f);

    // Shared by every bullet: the sweeps run one at a time on the main thread.
    private static readonly RaycastHit[] hits = new RaycastHit[8];
    private static readonly Collider[] overlaps = new Collider[8];

    // Written out so the shared buffers are made with the first bullet (when the pool is filled), not at the first
    // shot of a fight.
    static Projectile()
    {
    }

    public float speed = 40f;
    public float lifetime = 2f;
    public float damage = 2f;

    /// <summary>Whether the shot was a critical one; set by the weapon after <see cref="Init(Transform, float, ResourceType)"/>, which clears it.</summary>
    public bool critical;
    /// <summary>The weapon that fired the bullet: the pool's bullets are shared by the hand weapons, the turret and a drone.</summary>
    public ResourceType shooter;
    public Trail? trailRenderer;
    public Vector3 direction;
    public Transform tr = null!;

    private bool flying;
    private bool fresh;
    private float returnAt;

    /// <inheritdoc/>
    public ObjectPooler.ObjectInfo.ObjectType Type => ObjectType.Bullet;

    /// <summary>Whether the bullet is out on a shot (false once it has hit or is back in the pool).</summary>
    public bool IsFlying => flying;

    protected override void Awake()
    {
        tr = transform;
    }

    protected override void OnDisabled()
    {
        flying = false;
    }

    /// <summary>Fires the bullet along the attacker's facing, its hit counted for the given weapon.</summary>
    public void Init(Transform _attacker, float _damage, ResourceType _shooter) => Init(_attacker, _damage, _attacker.forward, _shooter);

    /// <summary>Fires the bullet along a direction, turned to the attacker's heading, its hit counted for the given weapon.</summary>
    public void Init(Transform _attacker, float _damage, Vector3 _lookAt, ResourceType _shooter)
    {
        shooter = _shooter;
        tr.rotation = Rotation.Euler(0f, _attacker.eulerAngles.Y, 0f);
        direction = _lookAt;
        damage = _damage;
        critical = false;
        trailRenderer?.Clear();
        flying = true;
        fresh = true;
        // The bullet keeps its own lifetime rather than leaving a delayed return with the pool: a return that is
        // never asked for cannot park a bullet that has been taken again for a later shot.
        returnAt = GameTime.time + lifetime;
    }

    public override void OnFixedTick()
    {
        if (!flying)
        {
            return;
        }
        if (GameTime.time >= returnAt)
        {
            Finish();
            return;
        }
        Vector3 unit = Vectors.NormalizedOrZero(direction);
        if (unit == Vector3.Zero)
        {
            return;
        }
        Vector3 from = tr.position;
        float step = speed * GameTime.fixedDeltaTime;
        if (fresh)
        {
            fresh = false;
            // A ray that starts inside a hit box does not see it: a muzzle already inside an enemy hits it at once.
            int inside = Physics.OverlapSphere(from, StartProbeRadius, overlaps, SweepMask);
            for (int i = 0; i < inside; i++)
            {
                if (Touch(overlaps[i], from))
                {
                    Array.Clear(overlaps, 0, inside);
                    return;
                }
            }
            Array.Clear(overlaps, 0, inside);
        }
        int count = Physics.RaycastAll(from, unit, hits, step, SweepMask);
        for (int i = 0; i < count; i++)
        {
            if (Touch(hits[i].collider, hits[i].point))
            {
                Array.Clear(hits, 0, count);
                return;
            }
        }
        Array.Clear(hits, 0, count);
        tr.position = from + unit * step;
    }

    /// <summary>What meeting a collider does; true when the bullet's flight ends there.</summary>
    private bool Touch(Collider other, Vector3 at)
    {
        string tag = other.sceneObject.tag;
        if (tag == GameTags.GetDamage)
        {
            tr.position = at;
            WeaponHits.Damage(other, damage, shooter, tr, critical);
            var blood = ObjectPooler.Instance?.GetObject(ObjectType.Blood1, at, BloodRotation);
            if (blood != null)
            {
                blood.transform.localScale = BloodScale;
            }
            Finish();
            return true;
        }
        if (tag == GameTags.Decoration)
        {
            tr.position = at;
            Finish();
            return true;
        }
        return false;
    }

    private void Finish()
    {
        flying = false;
        ObjectPooler.Instance?.DestroyObject(sceneObject);
    }
}
