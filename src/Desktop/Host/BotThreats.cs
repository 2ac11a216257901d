using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
namespace Ringfall.Desktop;

/// <summary>
/// What the autoplay bot sees flying at the hero, gathered once a frame into fixed buffers: the lines of straight
/// missiles and the points where thrown bombs will come down, with the radius each one bursts over.
/// </summary>
internal sealed class BotThreats
{
    private const int Capacity = 64;

    // A bomb's burst radius plus a step, so the hero is not caught by its edge.
    private const float BurstMargin = 1.2f;

    // Thrown bodies not yet falling are given a landing this far ahead at most.
    private const float LongestFlight = 3f;

    private readonly Vector3[] lineStart = new Vector3[Capacity];
    private readonly Vector3[] lineDirection = new Vector3[Capacity];
    private readonly float[] lineLength = new float[Capacity];
    private readonly Vector3[] landing = new Vector3[Capacity];
    private readonly float[] landingRadius = new float[Capacity];

    /// <summary>Straight missiles in flight.</summary>
    public int Lines { get; private set; }

    /// <summary>Thrown bombs and meat in flight.</summary>
    public int Landings { get; private set; }

    /// <summary>Looks at every thrown thing of the scene.</summary>
    public void Gather()
    {
        Lines = 0;
        Landings = 0;
        var pool = ScenePools.Existing;
        if (pool == null)
        {
            return;
        }
        var groups = pool.sceneObject.Children;
        for (int g = 0; g < groups.Count; g++)
        {
            var copies = groups[g].Children;
            for (int i = 0; i < copies.Count; i++)
            {
                var copy = copies[i];
                if (copy.activeSelf)
                {
                    Add(copy);
                }
            }
        }
    }

    /// <summary>How badly a point on the floor lies in the way of something thrown; 0 when it is clear.</summary>
    public float Danger(Vector3 point, float lineWidth)
    {
        float danger = 0f;
        for (int i = 0; i < Lines; i++)
        {
            Vector3 offset = Vectors.Flat(point - lineStart[i]);
            float along = Vector3.Dot(offset, lineDirection[i]);
            if (along < -0.5f || along > lineLength[i])
            {
                continue;
            }
            float side = (offset - lineDirection[i] * along).Length();
            if (side < lineWidth)
            {
                float closeness = 1f - side / lineWidth;
                danger += closeness * closeness;
            }
        }
        for (int i = 0; i < Landings; i++)
        {
            float distance = Vectors.Flat(point - landing[i]).Length();
            float reach = landingRadius[i] + BurstMargin;
            if (distance < reach)
            {
                danger += 1f - distance / reach * 0.5f;
            }
        }
        return danger;
    }

    private void Add(SceneObject copy)
    {
        Vector3 at = copy.transform.position;
        var missile = copy.GetComponent<EnemyProjectile>();
        if (missile != null)
        {
            Vector3 line = Vectors.NormalizedOrZero(Vectors.Flat(missile.direction));
            if (line != Vector3.Zero && Lines < Capacity)
            {
                lineStart[Lines] = at;
                lineDirection[Lines] = line;
                lineLength[Lines] = missile.speed * missile.lifetime;
                Lines++;
            }
            return;
        }
        var grenade = copy.GetComponent<Grenade>();
        if (grenade != null)
        {
            if (grenade.isThrown && grenade.tagTarget == GameTags.Player)
            {
                AddLanding(at, grenade.rb, grenade.radius);
            }
            return;
        }
        var bomb = copy.GetComponent<SmellyGrenade>();
        if (bomb != null)
        {
            if (bomb.isThrown)
            {
                AddLanding(at, bomb.rb, bomb.radius);
            }
            return;
        }
        var meat = copy.GetComponent<BallisticProjectile>();
        if (meat != null && meat.isThrown)
        {
            AddLanding(at, meat.rb, 1f);
        }
    }

    // Where a body thrown in an arc meets the floor, from its height and velocity.
    private void AddLanding(Vector3 at, RigidBody? body, float radius)
    {
        if (Landings >= Capacity)
        {
            return;
        }
        Vector3 velocity = body != null ? body.velocity : Vector3.Zero;
        float g = MathF.Max(1f, -Physics.gravity.Y);
        // Solves at.y + vy t - g t² / 2 = 0 for the later root.
        float height = MathF.Max(0f, at.Y);
        float t = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2f * g * height)) / g;
        t = Math.Clamp(t, 0f, LongestFlight);
        landing[Landings] = new Vector3(at.X + velocity.X * t, 0f, at.Z + velocity.Z * t);
        landingRadius[Landings] = radius;
        Landings++;
    }
}
