using Ringfall.Engine;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Weapons;

/// <summary>The weapon that sends out a drone with a twin machine gun.</summary>
public class DroneMachineGunSpawner : DroneSpawner
{
    public DroneMachineGun? droneMachineGun;

    public override ResourceType resourceType
    {
        get => ResourceType.drone_machine_gun;
        set => throw new NotImplementedException();
    }

    protected override Component? Drone => droneMachineGun;

    protected override void Bind() => droneMachineGun!.parentSpawner = this;
}
