using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>The weapon that sends out a drone with rotating blades that cuts every enemy near it.</summary>
public class DroneRotatingBladesSpawner : DroneSpawner
{
    public DroneRotatingBlades? droneRotatingBlades;

    public override ResourceType resourceType
    {
        get => ResourceType.drone_rotating_blades;
        set => throw new NotImplementedException();
    }

    protected override Component? Drone => droneRotatingBlades;

    protected override void Bind() => droneRotatingBlades!.parentSpawner = this;
}
