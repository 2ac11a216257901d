using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>Leaves an electric orb where the hero stands; it stays there as the hero walks on.</summary>
public class ElectrosphereSpawner : PooledStrikeWeapon<Electrosphere>
{
    public float Radius = 3.5f;
    public float Time;
    public Template<Electrosphere>? sphereEffectPref;

    public ElectrosphereSpawner() : base(ResourceType.electro_sphere) { }

    protected override Template<Electrosphere>? StrikeTemplate => sphereEffectPref;

    // The weapon's own place: the orb stays where it was left.
    protected override bool TryPlace(out Vector3 position, out Quaternion rotation)
    {
        position = transform.position;
        rotation = Quaternion.Identity;
        return true;
    }

    protected override void Arm(Electrosphere sphere) => sphere.Init(damage, Radius);
}
