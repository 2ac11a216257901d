using System.Numerics;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Dev;

/// <summary>
/// A stand-in for the weapons while they are missing: hits the living enemy nearest the hero for a third of
/// its full health, with a splash of blood. The hosts bind it to a key.
/// </summary>
public static class DebugDamage
{
    private static readonly Vector3 SplashHeight = new(0f, 1.2f, 0f);

    /// <summary>Hits the nearest living enemy; returns it, or null when there is none.</summary>
    public static Enemy? HitNearest()
    {
        var area = GameArea.instance;
        var hero = area?.PlayerCharacter;
        var enemies = area?.enemySpawner?.EnemiesSpawned;
        if (hero == null || enemies == null)
        {
            return null;
        }
        Vector3 from = hero.transform.position;
        Enemy? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy == null || enemy.IsDestroyed || enemy.enemyHealth == null || enemy.enemyHealth.IsDied)
            {
                continue;
            }
            float d = Vector3.DistanceSquared(enemy.transform.position, from);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        if (nearest == null)
        {
            return null;
        }
        ObjectPooler.Instance?.GetObject(ObjectType.Blood1, nearest.transform.position + SplashHeight, Quaternion.Identity);
        nearest.enemyHealth!.GetDamage(MathF.Max(1f, nearest.charact.hp_Max / 3f));
        return nearest;
    }
}
