using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's eye for experience: while no enemy is close, the way to the nearest orb lying in reach
/// (an enemy's, or one of a chest's), so the bot gathers what it kills the way a person would.
/// </summary>
internal static class OrbSeeker
{
    /// <summary>No orb is worth walking to with an enemy nearer than this.</summary>
    public const float SafeDistance = 20f;

    /// <summary>Orbs further than this are left for later.</summary>
    public const float SeekRange = 25f;

    /// <summary>A unit direction on the floor toward the nearest orb in reach, or zero when there is none or it is not safe.</summary>
    public static Vector3 Toward(Vector3 hero, GameArea area, float nearestEnemy)
    {
        var orbs = area.enemySpawner?.Expierences;
        if (orbs == null || nearestEnemy < SafeDistance)
        {
            return Vector3.Zero;
        }
        Vector3 best = Vector3.Zero;
        float bestDistance = SeekRange;
        for (int i = 0; i < orbs.Count; i++)
        {
            Vector3 offset = Vectors.Flat(orbs[i].tr.position - hero);
            float distance = offset.Length();
            if (distance < bestDistance && distance > 1e-3f)
            {
                bestDistance = distance;
                best = offset / distance;
            }
        }
        return best;
    }
}
