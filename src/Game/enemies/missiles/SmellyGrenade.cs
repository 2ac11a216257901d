using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The farmer's stink bomb: a solid, tumbling body that bursts into a toxic cloud when it strikes its target tag or
/// the ground, or when its fuse runs out.
/// </summary>
public class SmellyGrenade : Component
{
    public float lifetime = 2f;
    public float damage = 2f;
    public float radius = 3f;
    public float force = 2000f;
    public RigidBody? rb;
    public string tagTargetAttack = GameTags.Player;
    public bool isThrown;
    public Vector3 direction;
    private bool exploded;

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
        // The fuse is a call by name; looking it up as the copy is made keeps the throw itself free of garbage.
        MessageDispatcher.Has(GetType(), nameof(Explode));
        GrenadeBlast.Prepare();
        ScenePools.Ready(GameAssets.i.ToxinEplosion1, 6);
    }

    protected override void OnEnable()
    {
        isThrown = false;
        exploded = false;
        if (rb != null)
        {
            rb.isKinematic = true;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Throws the bomb along the thrower's facing, raised by an angle, at a speed, spinning; the fuse starts.</summary>
    public void Init(Transform _attacker, float _damage, float _velocity, float _angle = 0f)
    {
        transform.rotation = Rotation.Euler(0f, _attacker.eulerAngles.Y, 0f);
        direction = _attacker.forward;
        damage = _damage;
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.angularVelocity = direction * _velocity;
            rb.velocity = GrenadeBlast.Launch(direction, _angle, _velocity);
        }
        isThrown = true;
        Invoke(nameof(Explode), lifetime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.sceneObject.tag;
        if (isThrown && (tag == tagTargetAttack || tag == GameTags.Ground))
        {
            Explode();
        }
    }

    /// <summary>The burst: pushes and hurts the targets in the radius, shows the toxic cloud and returns the bomb.</summary>
    public void Explode()
    {
        if (exploded)
        {
            return;
        }
        exploded = true;
        CancelInvoke(nameof(Explode));
        Vector3 position = transform.position;
        // Thrown at the hero only; should one ever hit an enemy it counts as a grenade.
        GrenadeBlast.Apply(position, radius, force, damage, tagTargetAttack, ResourceType.grenadeGun);
        BlastEffect.Show(GameAssets.i.ToxinEplosion1, position);
        ScenePools.Return(sceneObject);
    }
}
