using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Enemies;

/// <summary>
/// What a grenade and a stink bomb do alike: thrown along the thrower's facing they fly under gravity, and a touch
/// of the target tag or the ground, or the end of the fuse, bursts them once: a push and a hit on what carries the
/// target tag within the radius, the blast shown, the copy given back to its pool.
/// </summary>
public abstract class ThrownExplosive : Component, INeedsCopies
{
    public float lifetime = 2f;
    public float damage = 2f;
    public float radius;
    public float force;
    public RigidBody? rb;
    public AudioSource? explosionSound;
    public Vector3 direction;

    /// <summary>Whether the throw has begun, so touches count.</summary>
    public bool isThrown;

    private bool exploded;

    /// <summary>The tag of what the blast hurts.</summary>
    protected abstract string TargetTag { get; }

    /// <summary>The pooled effect of the blast.</summary>
    protected abstract Template<SceneObject>? BlastLook { get; }

    /// <summary>The body's own motion at the launch, before its velocity is set.</summary>
    protected virtual void Spin(RigidBody body, float speed) { }

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
        // The fuse is a call by name; looking it up as the copy is made keeps the throw itself free of garbage.
        MessageDispatcher.Has(GetType(), nameof(Explode));
        GrenadeBlast.Prepare();
    }

    /// <summary>A few blasts shown at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(BlastLook, 6);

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

    /// <summary>Throws the body along the thrower's facing, raised by an angle, at the given speed; the fuse starts now.</summary>
    public void Init(Transform _attacker, float _damage, float _velocity, float _angle = 0f)
    {
        transform.rotation = Rotation.Euler(0f, _attacker.eulerAngles.Y, 0f);
        direction = _attacker.forward;
        damage = _damage;
        if (rb != null)
        {
            rb.isKinematic = false;
            Spin(rb, _velocity);
            rb.velocity = GrenadeBlast.Launch(direction, _angle, _velocity);
        }
        isThrown = true;
        Invoke(nameof(Explode), lifetime);
    }

    /// <summary>A touch: bursts the body when it is in flight and the tag is its target's or the ground's.</summary>
    protected void Touched(string tag)
    {
        if (isThrown && (tag == TargetTag || tag == GameTags.Ground))
        {
            Explode();
        }
    }

    /// <summary>Damages and pushes what carries the target tag within the radius, shows the blast and goes.</summary>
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
        // Only the hero's grenade gun throws at enemies, so a hit on one is the gun's.
        GrenadeBlast.Apply(at, radius, force, damage, TargetTag, ResourceType.grenadeGun);
        BlastEffect.Show(BlastLook, at, explosionSound);
        ScenePools.Return(sceneObject);
    }
}
