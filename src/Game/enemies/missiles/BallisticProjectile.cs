using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Enemies;

/// <summary>
/// Thrown meat: held and harmless until thrown, then it flies in an arc, hurts every hit box and the hero it
/// passes through, and lands with a splash on the ground (or goes when its lifetime ends).
/// </summary>
public class BallisticProjectile : Component, INeedsCopies
{
    public float lifetime = 2f;
    public float damage = 2f;
    public RigidBody? rb;
    public Template<SceneObject>? muzzleEffect;
    public bool isThrown;

    // Kept here rather than as a delayed return of the pool, so many throws grow no timer list mid-fight.
    private float timeLeft;
    private bool flying;

    protected override void Awake()
    {
        rb ??= GetComponent<RigidBody>();
    }

    /// <summary>A few landing splashes shown at once.</summary>
    public void NeedCopies(CopyNeeds needs) => needs.Add(muzzleEffect, 6);

    protected override void OnEnable()
    {
        isThrown = false;
        flying = false;
        if (rb != null)
        {
            rb.isKinematic = true;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Throws the meat along the thrower's facing, raised by an angle, at a speed, tumbling.</summary>
    public void Throw(Transform _attacker, float _damage, float v, float angle = 0f)
    {
        isThrown = true;
        damage = _damage;
        if (rb != null)
        {
            rb.velocity = GrenadeBlast.Launch(_attacker.forward, angle, v);
            rb.angularVelocity = _attacker.forward * v;
            rb.isKinematic = false;
        }
        timeLeft = lifetime;
        flying = true;
    }

    protected override void FixedUpdate()
    {
        if (!flying)
        {
            return;
        }
        timeLeft -= GameTime.deltaTime;
        if (timeLeft <= 0f)
        {
            flying = false;
            isThrown = false;
            ScenePools.Return(sceneObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isThrown)
        {
            return;
        }
        var hit = other.sceneObject;
        var tag = hit.tag;
        if (tag == GameTags.GetDamage || tag == GameTags.Player)
        {
            Log.Info(tag == GameTags.Player ? "ЗАДЕЛОСЬ МЯСО1 Player" : "ЗАДЕЛОСЬ МЯСО1 GetDamage");
            hit.GetComponent<CharacterHealth>()?.GetDamage(damage);
        }
        else if (tag == GameTags.Ground)
        {
            Log.Info("ЗАДЕЛОСЬ МЯСО2");
            BlastEffect.Show(muzzleEffect, transform.position);
            isThrown = false;
            ScenePools.Return(sceneObject);
        }
    }
}
