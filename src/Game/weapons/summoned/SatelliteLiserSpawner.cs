using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Calls a beam from the sky down on the hero's current target; without a target it waits for the next turn.</summary>
public class SatelliteLiserSpawner : SummonedWeapon
{
    /// <summary>Height of the beam's object above the ground.</summary>
    public const float StrikeHeight = 1f;

    public Template<SatelliteLiser>? satelliteLiserPrefab;

    public override ResourceType resourceType
    {
        get => ResourceType.satellite_laser;
        set => throw new NotImplementedException();
    }

    protected override void Strike()
    {
        var target = CurrentTarget();
        if (target == null || satelliteLiserPrefab == null)
        {
            return;
        }
        Vector3 at = target.transform.position;
        var beam = ScenePools.Take(satelliteLiserPrefab, new Vector3(at.X, StrikeHeight, at.Z), Quaternion.Identity);
        beam?.Init(damage);
    }

    protected override void OnWaitEnded() => Log.Info("Взорвалась!");
}
