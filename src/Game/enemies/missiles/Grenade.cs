using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;

namespace Ringfall.Game;

/// <summary>
/// A grenade thrown along the thrower's facing at a given speed under gravity. It explodes when it touches an
/// object with its target tag or the ground, or when its fuse runs out, and damages and throws back every body
/// with the target tag within its radius. The soldiers throw it at the hero; the hero's grenade gun fires it.
/// A copy from the pool goes back there when it has exploded; one made on its own is destroyed.
/// </summary>
public class Grenade : Component
{
    public float lifetime = 2f;
    public float damage = 2f;
    public float radius;
    public float force;
    public RigidBody? rb;
    public AudioSource? explosionSound;
    public string tagTarget = GameTags.Player;
    public bool isThrow;
    public Vector3 direction;

    private bool exploded;

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
        // The fuse is a call by name; looking it up as the copy is made keeps the throw itself free of garbage.
        MessageDispatcher.Has(GetType(), nameof(Explode));
        GrenadeBlast.Prepare();
        ScenePools.Ready(GameAssets.i.Explosion2, 6);
    }

    protected override void OnEnable()
    {
        isThrow = false;
        exploded = false;
        if (rb != null)
        {
            rb.isKinematic = true;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Throws the grenade along the thrower's facing, raised by an angle, at the given speed; the fuse starts now.</summary>
    public void Init(Transform _attacker, float _damage, float _velocity, float _angle = 0f)
    {
        transform.rotation = Rotation.Euler(0f, _attacker.eulerAngles.Y, 0f);
        direction = _attacker.forward;
        damage = _damage;
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.velocity = GrenadeBlast.Launch(direction, _angle, _velocity);
        }
        isThrow = true;
        Invoke(nameof(Explode), lifetime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isThrow)
        {
            return;
        }
        string tag = other.sceneObject.tag;
        if (tag == tagTarget || tag == GameTags.Ground)
        {
            Explode();
        }
    }

    /// <summary>Damages and pushes what carries the target tag within the radius, shows the blast with its sound and goes.</summary>
    public void Explode()
    {
        // A touch and the fuse in the same moment explode it once.
        if (exploded)
        {
            return;
        }
        exploded = true;
        CancelInvoke(nameof(Explode));
        Vector3 at = transform.position;
        // Only the hero's grenade gun throws grenades at enemies, so a hit on one is the gun's.
        GrenadeBlast.Apply(at, radius, force, damage, tagTarget, ResourceType.grenadeGun);
        BlastEffect.Show(GameAssets.i.Explosion2, at, explosionSound);
        ScenePools.Return(sceneObject);
    }
}
