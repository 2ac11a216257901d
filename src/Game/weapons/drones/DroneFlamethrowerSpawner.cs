using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>The weapon that sends out a drone with a flame thrower.</summary>
public class DroneFlamethrowerSpawner : DroneSpawner
{
    public DroneFlamethrower? droneFlameThrower;

    public override ResourceType resourceType
    {
        get => ResourceType.drone_flamethrower;
        set => throw new NotImplementedException();
    }

    protected override Component? Drone => droneFlameThrower;

    protected override void Bind() => droneFlameThrower!.parentSpawner = this;
}
