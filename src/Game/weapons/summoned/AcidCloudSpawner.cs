using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>Lets out an acid cloud where the hero stands, hitting every fifth of a second for <see cref="lifeTime"/> seconds.</summary>
public class AcidCloudSpawner : PooledStrikeWeapon<AcidCloud>
{
    /// <summary>Seconds between two pulses of a cloud.</summary>
    public const float PulseInterval = 0.2f;

    public Template<AcidCloud>? acidCloudPref;

    /// <summary>Seconds a cloud lasts.</summary>
    public float lifeTime = 8f;

    public AcidCloudSpawner() : base(ResourceType.acid_cloud) { }

    protected override Template<AcidCloud>? StrikeTemplate => acidCloudPref;

    protected override bool TryPlace(out Vector3 position, out Quaternion rotation)
    {
        position = HeroPosition();
        rotation = Quaternion.Identity;
        return true;
    }

    protected override void Arm(AcidCloud cloud) => cloud.Init(damage, PulseInterval, lifeTime);
}
