using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Leaves an electric orb where the hero stands; it stays there as the hero walks on.</summary>
public class ElectrosphereSpawner : SummonedWeapon
{
    public float Radius = 3.5f;
    public float Time;
    public Template<Electrosphere>? sphereEffectPref;

    public override ResourceType resourceType
    {
        get => ResourceType.electro_sphere;
        set => throw new NotImplementedException();
    }

    protected override void Strike()
    {
        if (sphereEffectPref == null)
        {
            return;
        }
        var sphere = ScenePools.Take(sphereEffectPref, transform.position, Quaternion.Identity);
        sphere?.Init(damage, Radius);
    }
}
