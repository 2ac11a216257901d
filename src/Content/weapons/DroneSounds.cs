
namespace Ringfall.Content;

/// <summary>
/// Where the sounds of the turret and the drones are registered, each told apart from the hero's guns: the turret's
/// heavy double knock, the drone gun's light ticking, the drone laser's high chirp, the drone flame's soft puff and
/// the blade drone's hum. Their recipes are among <see cref="WeaponSounds.Clips"/>.
/// </summary>
public static class DroneSounds
{
    public const string TurretShot = "Sounds/Weapons/TurretShot";
    public const string DroneGun = "Sounds/Weapons/DroneGun";
    public const string DroneLaser = "Sounds/Weapons/DroneLaser";
    public const string DroneFlame = "Sounds/Weapons/DroneFlame";
    public const string BladeHum = "Sounds/Weapons/BladeHum";

    /// <summary>How long the blade hum's loop lasts: a whole number of its beats, so the loop has no seam.</summary>
    public const float BladeHumSeconds = 0.5f;
}
