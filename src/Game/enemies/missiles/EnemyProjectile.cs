using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Enemies;

/// <summary>
/// A straight-flying enemy missile (fireball, snowball, crowbar, knife, the mounted policeman's shot): it flies
/// level along its direction every physics step, hurts the hero once, stops at scenery and passes through
/// everything else, and goes back to its pool when it hits or its lifetime ends.
/// </summary>
public class EnemyProjectile : MonoCache
{
    private static readonly Quaternion BloodTurn = Rotation.Euler(-90f, 0f, 0f);

    public float speed = 40f;
    public float lifetime = 2f;
    public float damage = 2f;
    public Vector3 direction;
    public Transform tr = null!;
    public RigidBody? rb;
    public Trail? trail;
    private bool spent;

    // Kept here rather than as a delayed return of the pool, so a crowd of missiles grows no timer list mid-fight.
    private float timeLeft;
    private bool flying;

    protected override void Awake()
    {
        tr = transform;
        rb ??= GetComponent<RigidBody>();
        trail ??= GetComponent<Trail>();
    }

    protected override void OnEnabled()
    {
        direction = Vector3.Zero;
        flying = false;
        spent = false;
        trail?.Clear();
        if (rb != null)
        {
            rb.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Sends the missile along a direction (levelled), spinning or not, with its damage; the thrower is not read.</summary>
    public void Init(Transform _attacker, float _damage, Vector3 _lookAt, bool rotate)
    {
        if (_lookAt.LengthSquared() > 1e-10f)
        {
            tr.rotation = Rotation.LookRotation(_lookAt);
        }
        direction = new Vector3(_lookAt.X, 0f, _lookAt.Z);
        if (rotate && rb != null)
        {
            rb.angularVelocity = new Vector3(GameRandom.Range(-90, 90), GameRandom.Range(-90, 90), GameRandom.Range(-90, 90));
        }
        damage = _damage;
        trail?.Clear();
        timeLeft = lifetime;
        flying = true;
    }

    public override void OnFixedTick()
    {
        if (!flying)
        {
            return;
        }
        timeLeft -= GameTime.deltaTime;
        if (timeLeft <= 0f)
        {
            flying = false;
            ScenePools.Return(sceneObject);
            return;
        }
        float length = direction.Length();
        Vector3 n = length > 1e-5f ? direction / length : Vector3.Zero;
        tr.position += n * speed * GameTime.deltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (spent)
        {
            return;
        }
        var hit = other.sceneObject;
        if (hit.tag == GameTags.Player)
        {
            spent = true;
            Log.Info("Урон по игроку");
            hit.GetComponent<CharacterHealth>()?.GetDamage(damage);
            var blood = ObjectPooler.Instance?.GetObject(ObjectType.Blood1, tr.position, BloodTurn);
            if (blood != null)
            {
                blood.transform.localScale = new Vector3(0.4f);
            }
            flying = false;
            ScenePools.Return(sceneObject);
        }
        else if (hit.tag == GameTags.Decoration)
        {
            spent = true;
            flying = false;
            ScenePools.Return(sceneObject);
        }
    }
}
