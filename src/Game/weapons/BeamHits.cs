using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The ray of the beam weapons: every collider along it, not only the first, and a hit for each enemy hit box.</summary>
public static class BeamHits
{
    private static readonly RaycastHit[] hits = new RaycastHit[128];

    /// <summary>Casts the beam against every layer and returns the colliders it crosses, nearest first.</summary>
    public static ReadOnlySpan<RaycastHit> Cast(Vector3 origin, Vector3 direction, float length)
    {
        int count = Physics.RaycastAll(origin, direction, hits, length);
        return new ReadOnlySpan<RaycastHit>(hits, 0, count);
    }

    /// <summary>One hit of the given damage on each enemy hit box among the colliders.</summary>
    public static void Strike(ReadOnlySpan<RaycastHit> crossed, float damage)
    {
        for (int i = 0; i < crossed.Length; i++)
        {
            var collider = crossed[i].collider;
            if (collider != null && collider.sceneObject.tag == GameTags.GetDamage)
            {
                WeaponHits.Damage(collider, damage);
            }
        }
    }
}
