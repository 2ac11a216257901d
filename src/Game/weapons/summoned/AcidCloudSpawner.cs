using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Lets out an acid cloud where the hero stands, hitting every fifth of a second for <see cref="lifeTime"/> seconds.</summary>
public class AcidCloudSpawner : SummonedWeapon
{
    /// <summary>Seconds between two pulses of a cloud.</summary>
    public const float PulseInterval = 0.2f;

    public Template<AcidCloud>? acidCloudPref;

    /// <summary>Seconds a cloud lasts.</summary>
    public float lifeTime = 8f;

    public override ResourceType resourceType
    {
        get => ResourceType.acid_cloud;
        set => throw new NotImplementedException();
    }

    protected override void Strike()
    {
        if (acidCloudPref == null)
        {
            return;
        }
        var cloud = ScenePools.Take(acidCloudPref, HeroPosition(), Quaternion.Identity);
        cloud?.Init(damage, PulseInterval, lifeTime);
    }
}
