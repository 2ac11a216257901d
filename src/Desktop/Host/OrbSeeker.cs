using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Desktop;

/// <summary>
/// The autoplay bot's eye for experience, the way a person gathers it: while the experience chest is out it goes
/// to the chest and waits there for the orbs; otherwise, while no enemy is close, it walks to the nearest orb lying
/// in reach (an enemy's, or one a chest left).
/// </summary>
internal static class OrbSeeker
{
    /// <summary>No orb is worth walking to with an enemy nearer than this.</summary>
    public const float SafeDistance = 20f;

    /// <summary>Orbs further than this are left for later.</summary>
    public const float SeekRange = 25f;

    /// <summary>Close enough to a chest to gather all it sprays.</summary>
    public const float AtChest = 1.2f;

    /// <summary>How much a chest that is out outweighs the bot's wish to keep clear of enemies, against an orb's.</summary>
    public const float ChestWeight = 4f;
    public const float OrbWeight = 1.2f;

    /// <summary>
    /// Whether the bot should go for experience now; if so, where to walk on the floor, weighted against the bot's
    /// other wishes (zero: stay where it is, by the chest).
    /// </summary>
    public static bool Seek(Vector3 hero, GameArea area, float nearestEnemy, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var chest = ChestExp.Instance;
        if (chest != null && !chest.IsDestroyed && chest.IsOut)
        {
            Vector3 toChest = Vectors.Flat(chest.transform.position - hero);
            float distance = toChest.Length();
            if (distance > AtChest)
            {
                direction = toChest / distance * ChestWeight;
            }
            return true;
        }
        var orbs = area.enemySpawner?.Expierences;
        if (orbs == null || nearestEnemy < SafeDistance)
        {
            return false;
        }
        float bestDistance = SeekRange;
        for (int i = 0; i < orbs.Count; i++)
        {
            Vector3 offset = Vectors.Flat(orbs[i].tr.position - hero);
            float distance = offset.Length();
            if (distance < bestDistance && distance > 1e-3f)
            {
                bestDistance = distance;
                direction = offset / distance * OrbWeight;
            }
        }
        return direction != Vector3.Zero;
    }
}
