using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>
/// How the summoned strikes find what they hit: enemy bodies (a rigid body whose object carries the "Enemy" tag)
/// or hit boxes (colliders tagged "GetDamage"), from one sphere query into a shared buffer.
/// </summary>
public static class StrikeHits
{
    private static readonly Collider[] found = new Collider[512];

    /// <summary>Makes the buffer now, as the first weapon or strike is made, not at the first strike of a fight.</summary>
    public static void Prepare() => _ = found.Length;

    /// <summary>The enemy whose main body a collider belongs to, or null (the body itself in <paramref name="body"/>).</summary>
    public static Enemy? BodyOf(Collider collider, out RigidBody? body)
    {
        body = collider.attachedRigidbody;
        if (body == null || body.sceneObject.tag != GameTags.Enemy)
        {
            body = null;
            return null;
        }
        return body.GetComponent<Enemy>();
    }

    /// <summary>
    /// A blast at a point: every collider within the radius whose body is an enemy's is pushed away and, when the
    /// body has its <see cref="Enemy"/>, hit. Each collider counts, so an enemy with two colliders inside is hit twice.
    /// </summary>
    public static void Blast(Vector3 center, float radius, float force, float damage, ResourceType weapon)
    {
        int count = Physics.OverlapSphere(center, radius, found);
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            var enemy = BodyOf(collider, out var body);
            if (body == null)
            {
                continue;
            }
            body.AddExplosionForce(force, center, radius);
            if (enemy?.enemyHealth != null)
            {
                WeaponHits.Damage(enemy.enemyHealth, damage, weapon);
            }
        }
    }

    /// <summary>Hits every hit box within the radius for the given weapon, adding a freeze to each when one is given; returns how many were hit.</summary>
    public static int Pulse(Vector3 center, float radius, float damage, ResourceType weapon, float freeze = 0f)
    {
        int count = Physics.OverlapSphere(center, radius, found);
        int hit = 0;
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            if (collider.sceneObject.tag != GameTags.GetDamage)
            {
                continue;
            }
            var health = collider.GetComponent<EnemyHealth>();
            if (health == null)
            {
                continue;
            }
            WeaponHits.Damage(health, damage, weapon);
            if (freeze != 0f)
            {
                health.AddDebuff(freeze);
            }
            hit++;
        }
        return hit;
    }

    /// <summary>
    /// Collects the enemies whose main bodies have a collider within the radius, one entry per collider found, and
    /// pushes each such body away from the centre; returns how many entries were added.
    /// </summary>
    public static int PushAway(Vector3 center, float radius, float force, List<Enemy> into)
    {
        int count = Physics.OverlapSphere(center, radius, found);
        int added = 0;
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null!;
            var enemy = BodyOf(collider, out var body);
            if (enemy == null || body == null)
            {
                continue;
            }
            enemy.Movement?.ChangeMovingState(false, 0f);
            body.AddExplosionForce(force, center, radius);
            into.Add(enemy);
            added++;
        }
        return added;
    }
}
