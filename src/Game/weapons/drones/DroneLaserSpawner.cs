using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>The weapon that sends out a drone with a laser.</summary>
public class DroneLaserSpawner : DroneSpawner
{
    public DroneLaser? droneLaser;

    public override ResourceType resourceType
    {
        get => ResourceType.drone_laser;
        set => throw new NotImplementedException();
    }

    protected override Component? Drone => droneLaser;

    protected override void Bind() => droneLaser!.parentSpawner = this;
}
