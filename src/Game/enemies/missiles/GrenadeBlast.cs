using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The blast of a grenade: pushes and hurts every body of the target tag in its radius, once per body.</summary>
public static class GrenadeBlast
{
    private static readonly Collider[] found = new Collider[128];
    private static readonly HashSet<RigidBody> struck = new(64);

    /// <summary>
    /// The velocity of a throw along a facing, raised by an angle in degrees: the launch speeds are worked out for
    /// a throw at that angle, and a level throw at them would land at half the distance.
    /// </summary>
    public static Vector3 Launch(Vector3 forward, float angle, float speed)
    {
        float theta = angle * MathF.PI / 180f;
        return (forward * MathF.Cos(theta) + Vector3.UnitY * MathF.Sin(theta)) * speed;
    }

    /// <summary>Applies the blast at a point.</summary>
    public static void Apply(Vector3 center, float radius, float force, float damage, string tagTarget)
    {
        int count = Physics.OverlapSphere(center, radius, found);
        struck.Clear();
        for (int i = 0; i < count; i++)
        {
            var body = found[i].attachedRigidbody;
            found[i] = null!;
            if (body == null || body.sceneObject.tag != tagTarget || !struck.Add(body))
            {
                continue;
            }
            body.AddExplosionForce(force, center, radius);
            body.GetComponent<CharacterHealth>()?.GetDamage(damage);
        }
        struck.Clear();
    }
}
