using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;

namespace Ringfall.Game.Weapons;

/// <summary>
/// The hero's weapons hit enemies through here, so the run's tally and its summary see the health each hit took off
/// and which weapon took it.
/// </summary>
public static class WeaponHits
{
    /// <summary>Hits the enemy health on a collider, if it has one; with a source, the hit also pushes the body away from it.</summary>
    public static void Damage(Collider collider, float value, ResourceType weapon, Transform? from = null, bool critical = false)
    {
        var health = collider.GetComponent<EnemyHealth>();
        if (health != null)
        {
            Damage(health, value, weapon, from, critical);
        }
    }

    /// <summary>Hits an enemy health; with a source, the hit also pushes the body away from it. A critical hit shows as one.</summary>
    public static void Damage(EnemyHealth health, float value, ResourceType weapon, Transform? from = null, bool critical = false)
    {
        health.criticalHit = critical;
        var charact = health.enemy?.charact;
        float before = charact != null && !health.IsDied ? charact.hp_Cur : 0f;
        if (from != null)
        {
            health.GetDamage(value, from);
        }
        else
        {
            health.GetDamage(value);
        }
        if (charact != null)
        {
            float taken = before - MathF.Max(0f, charact.hp_Cur);
            RunTally.Run?.RecordDamage(weapon, taken);
        }
    }
}
