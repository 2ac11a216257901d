using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// A thrown grenade (the soldier's, and the hero's grenade gun's): it flies under gravity and explodes when its
/// trigger touches its target tag or the ground, or when its fuse runs out, pushing and hurting what it targets.
/// </summary>
public class Grenade : Component
{
    public float lifetime = 2f;
    public float damage = 2f;
    public float radius = 3f;
    public float force = 3000f;
    public RigidBody? rb;
    public string tagTarget = GameTags.Player;
    public bool isThrow;
    public Vector3 direction;

    /// <summary>The blast shown, a copy of the registry's "Explosion2" unless the template names another.</summary>
    public Template<SceneObject>? blastPref;

    private bool exploded;

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
        // The fuse is a call by name; looking it up as the copy is made keeps the throw itself free of garbage.
        MessageDispatcher.Has(GetType(), nameof(Explode));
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

    /// <summary>Throws the grenade along the thrower's facing, raised by an angle, at a speed, with its damage; the fuse starts.</summary>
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
        var tag = other.sceneObject.tag;
        if (isThrow && (tag == tagTarget || tag == GameTags.Ground))
        {
            Explode();
        }
    }

    /// <summary>The blast: pushes and hurts the targets in the radius, sounds, shows the explosion and returns the grenade.</summary>
    public void Explode()
    {
        if (exploded)
        {
            return;
        }
        exploded = true;
        CancelInvoke(nameof(Explode));
        Vector3 position = transform.position;
        GrenadeBlast.Apply(position, radius, force, damage, tagTarget);
        BlastEffect.Show(blastPref ?? GameAssets.i.Explosion2, position);
        MissilePool.Return(sceneObject);
    }
}
