using Ringfall.Engine;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The turret weapon and the four drone weapons as objects under the hero, inactive until chosen at a level-up.
/// Each drone waits under its weapon until the weapon sends it out.
/// </summary>
public static class SummonedMachines
{
    /// <summary>Registers the turret's template.</summary>
    public static void Register() => TurretLook.Register();

    /// <summary>Adds the five weapons under the holder and to the attack's list of every weapon.</summary>
    public static void Attach(SceneObject holder, PlayerAttack attack)
    {
        var turret = LookParts.Off("TurretSpawner", holder).AddComponent<TurretSpawner>();
        turret.turretPref = Resources.Load<Template<Turret>>(TurretLook.TurretPath);
        turret.lifetime = TurretLook.Lifetime;
        attack.AllWeapons.Add(turret);

        var blades = LookParts.Off("DroneRotatingBladesSpawner", holder);
        blades.AddComponent<DroneRotatingBladesSpawner>().droneRotatingBlades = DroneLooks.Blades(blades);
        attack.AllWeapons.Add(blades.GetComponent<DroneRotatingBladesSpawner>()!);

        var gun = LookParts.Off("DroneMachineGunSpawner", holder);
        gun.AddComponent<DroneMachineGunSpawner>().droneMachineGun = DroneLooks.MachineGun(gun);
        attack.AllWeapons.Add(gun.GetComponent<DroneMachineGunSpawner>()!);

        var flame = LookParts.Off("DroneFlamethrowerSpawner", holder);
        flame.AddComponent<DroneFlamethrowerSpawner>().droneFlameThrower = DroneLooks.Flamethrower(flame);
        attack.AllWeapons.Add(flame.GetComponent<DroneFlamethrowerSpawner>()!);

        var laser = LookParts.Off("DroneLaserSpawner", holder);
        laser.AddComponent<DroneLaserSpawner>().droneLaser = DroneLooks.Laser(laser);
        attack.AllWeapons.Add(laser.GetComponent<DroneLaserSpawner>()!);
    }
}
