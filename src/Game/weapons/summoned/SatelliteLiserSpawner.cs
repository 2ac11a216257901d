using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>Calls a beam from the sky down on the hero's current target; without a target it waits for the next turn.</summary>
public class SatelliteLiserSpawner : PooledStrikeWeapon<SatelliteLiser>
{
    /// <summary>Height of the beam's object above the ground.</summary>
    public const float StrikeHeight = 1f;

    public Template<SatelliteLiser>? satelliteLiserPrefab;

    public SatelliteLiserSpawner() : base(ResourceType.satellite_laser) { }

    protected override Template<SatelliteLiser>? StrikeTemplate => satelliteLiserPrefab;

    protected override bool TryPlace(out Vector3 position, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        var target = CurrentTarget();
        if (target == null)
        {
            position = default;
            return false;
        }
        Vector3 at = target.transform.position;
        position = new Vector3(at.X, StrikeHeight, at.Z);
        return true;
    }

    protected override void Arm(SatelliteLiser beam) => beam.Init(damage);

    protected override void OnWaitEnded() => Log.Info("Взорвалась!");
}
