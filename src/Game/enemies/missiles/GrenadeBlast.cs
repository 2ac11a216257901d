using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Enemies;

/// <summary>The blast of a grenade and of a stink bomb, and the launch of their throws.</summary>
public static class GrenadeBlast
{
    private static readonly Collider[] found = new Collider[128];

    /// <summary>Makes the blast's buffer now (as a grenade is made) rather than at the first blast of a fight.</summary>
    public static void Prepare() => _ = found.Length;

    /// <summary>
    /// The velocity of a throw along a facing, raised by an angle in degrees: the launch speeds are worked out for
    /// a throw at that angle, and a level throw at them would land at half the distance.
    /// </summary>
    public static Vector3 Launch(Vector3 forward, float angle, float speed)
    {
        float theta = angle * MathF.PI / 180f;
        return (forward * MathF.Cos(theta) + Vector3.UnitY * MathF.Sin(theta)) * speed;
    }

    /// <summary>
    /// Applies the blast at a point to every collider of the target tag that has a body: a push, and a hit on its
    /// health (an enemy's through the weapons' hit, so it counts as the hero's damage, for the given weapon). Once per collider.
    /// </summary>
    public static void Apply(Vector3 center, float radius, float force, float damage, string tagTarget, ResourceType weapon)
    {
        int count = Physics.OverlapSphere(center, radius, found);
        for (int i = 0; i < count; i++)
        {
            var other = found[i];
            found[i] = null!;
            var body = other.attachedRigidbody;
            if (body == null || other.sceneObject.tag != tagTarget)
            {
                continue;
            }
            body.AddExplosionForce(force, center, radius);
            var health = other.GetComponent<CharacterHealth>();
            if (health is EnemyHealth enemyHealth)
            {
                WeaponHits.Damage(enemyHealth, damage, weapon);
            }
            else
            {
                health?.GetDamage(damage);
            }
        }
    }
}
