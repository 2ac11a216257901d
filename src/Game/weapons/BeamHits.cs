using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;

namespace Ringfall.Game.Weapons;

/// <summary>The ray of the beam weapons: every collider along it, not only the first, and a hit for each enemy hit box.</summary>
public sealed class BeamHits
{
    // Each beam weapon has its own, made with the weapon, so no shot makes one.
    private readonly RaycastHit[] hits = new RaycastHit[128];
    private int count;

    /// <summary>Casts the beam against every layer and keeps the colliders it crosses, nearest first.</summary>
    public void Cast(Vector3 origin, Vector3 direction, float length)
    {
        Array.Clear(hits, 0, count);
        count = Physics.RaycastAll(origin, direction, hits, length);
    }

    /// <summary>The colliders the last cast crossed, nearest first.</summary>
    public ReadOnlySpan<RaycastHit> Crossed => new(hits, 0, count);

    /// <summary>One hit of the given damage, counted for the given weapon, on each enemy hit box the last cast crossed.</summary>
    public void Strike(float damage, ResourceType weapon)
    {
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].collider;
            if (collider != null && collider.sceneObject.tag == GameTags.GetDamage)
            {
                WeaponHits.Damage(collider, damage, weapon);
            }
        }
    }
}
