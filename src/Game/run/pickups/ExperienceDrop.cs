using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Tweens;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Run;

/// <summary>
/// An experience orb from the pool: armed with its value it pops up and slightly aside, lies in the run's list
/// of orbs until the hero's pull glides it in, and on contact gives its experience and goes back to the pool.
/// </summary>
public class ExperienceDrop : Drop, IPooledObject
{
    /// <summary>Seconds a pull takes to glide the orb to the point it was given.</summary>
    public const float MoveSeconds = 0.3f;

    /// <summary>How far the pop-up leans aside at most, as a share of the up direction.</summary>
    public const float Scatter = 0.2f;

    public Transform tr = null!;
    public float value;
    public float thrust = 20f;
    public RigidBody? rb;

    private TweenHandle glide;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Exp;

    protected override void Awake()
    {
        tr = transform;
        rb ??= GetComponent<RigidBody>();
    }

    /// <summary>Arms an orb taken from the pool with the experience it gives, and pops it up.</summary>
    public void Init(float valueExp) => Init(valueExp, thrust);

    /// <summary>Arms an orb taken from the pool and pops it up with the given strength.</summary>
    public void Init(float valueExp, float _thrust)
    {
        value = valueExp;
        GameArea.instance?.enemySpawner?.Expierences.Add(this);
        if (rb == null)
        {
            return;
        }
        rb.velocity = Vector3.Zero;
        float r1 = GameRandom.Range(-Scatter, Scatter);
        float r2 = GameRandom.Range(-Scatter, Scatter);
        Vector3 up = tr.up;
        rb.AddForce(new Vector3(up.X + r1, up.Y, up.Z + r2) * _thrust, ForceMode.Impulse);
    }

    /// <summary>Glides the orb toward a point; a newer pull replaces the one under way.</summary>
    public void Move(Vector3 pos)
    {
        glide.Kill();
        // What the orb gathered while falling would fling it off once the glide ends.
        if (rb != null)
        {
            rb.velocity = Vector3.Zero;
        }
        glide = tr.TweenLocalMove(pos, MoveSeconds);
    }

    /// <inheritdoc/>
    public override void CollectDrop()
    {
        // The hero's reach and his body may both meet the orb in one step: the second finds it parked.
        if (!sceneObject.activeInHierarchy)
        {
            return;
        }
        var area = GameArea.instance;
        var hero = area?.PlayerCharacter;
        hero?.AddExperience(value);
        var orbs = area?.enemySpawner?.Expierences;
        if (orbs != null)
        {
            RemoveFrom(orbs, this);
        }
        hero?.PlayExpSound();
        glide.Kill();
        ObjectPooler.Instance?.DestroyObject(sceneObject);
    }

    // A parked orb must not keep gliding, nor start gliding again when it is handed out.
    protected override void OnDisable() => glide.Kill();

    // By reference, and the last orb moved into the gap: the list's order means nothing.
    private static void RemoveFrom(List<ExperienceDrop> orbs, ExperienceDrop orb)
    {
        for (int i = orbs.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(orbs[i], orb))
            {
                int last = orbs.Count - 1;
                orbs[i] = orbs[last];
                orbs.RemoveAt(last);
                return;
            }
        }
    }
}
