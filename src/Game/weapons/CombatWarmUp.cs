using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Weapons;

/// <summary>
/// Puts the pooler's copies a fight uses (bullets, blood, damage numbers) out all at once, far below the level, and
/// sends them back a moment later, in the level's readiness step once every kind has its room. Every copy has then
/// been out once and the lists that follow live copies already have the room a fight needs, so the first volleys of
/// a run make no garbage.
/// </summary>
public static class CombatWarmUp
{
    /// <summary>Copies of each kind out at once: more than a fight keeps alive.</summary>
    public const int CopiesPerKind = 64;

    /// <summary>Damage numbers out at once: each rises for a second, and a crowd under fire shows a few hundred.</summary>
    public const int DamageNumbers = 256;

    private static readonly Vector3 OutOfSight = new(0f, -1000f, 0f);

    /// <summary>Takes and returns the copies of the fight's kinds; nothing happens without a pool.</summary>
    public static void Run(ObjectPooler? pooler)
    {
        if (pooler == null || pooler.IsDestroyed)
        {
            return;
        }
        Warm(pooler, ObjectType.Bullet, CopiesPerKind);
        Warm(pooler, ObjectType.Blood1, CopiesPerKind);
        Warm(pooler, ObjectType.DamagePopup, DamageNumbers);
    }

    private static void Warm(ObjectPooler pooler, ObjectType type, int copies)
    {
        // Every parked copy too, so each has been out once before the fight.
        int count = Math.Max(copies, pooler.pools.TryGetValue(type, out var pool) ? pool.Objects.parkedCount : 0);
        var taken = new SceneObject?[count];
        for (int i = 0; i < taken.Length; i++)
        {
            taken[i] = pooler.GetObject(type, OutOfSight, Quaternion.Identity);
        }
        // Back at once; then a return each is asked for a moment later, which the pool drops for copies already
        // parked, so the pool's clock has room for the delayed returns of a fight (damage numbers) too.
        foreach (var copy in taken)
        {
            if (copy != null)
            {
                pooler.DestroyObject(copy);
            }
        }
        foreach (var copy in taken)
        {
            if (copy != null)
            {
                pooler.DestroyObject(copy, 0.001f);
            }
        }
    }
}
