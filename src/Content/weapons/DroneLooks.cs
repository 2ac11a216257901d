using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Core;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The four drones, each readable at a glance: the blade drone, a low steel disc with a spinning cross of blades;
/// the machine-gun drone, an olive box with two barrels; the flame-thrower drone, a red tank with a nozzle; the laser
/// drone, a white body with a cyan lens and a cyan beam. Each flies its own orbit, so none hides another: the
/// blades low and close, the gun and the flame on one ring on opposite sides, the laser high and wide.
/// </summary>
public static class DroneLooks
{
    public const float BladesRadius = 2f;
    public const float GunRadius = 2.6f;
    public const float LaserRadius = 3.2f;
    public const float GunSpeed = 1.6f;
    public const float LaserLength = 12f;

    /// <summary>Where the aiming drones aim: an enemy's chest, the middle of its hit box.</summary>
    public const float AimHeight = 0.9f;

    /// <summary>The flame thrower's hit box in front of the drone: its centre and its full size.</summary>
    public static readonly Vector3 FlameCentre = new(0f, 0f, 2.2f);
    public static readonly Vector3 FlameSize = new(3f, 3f, 3.4f);

    /// <summary>A shorter, redder jet than the hero's, thrown from above.</summary>
    public static readonly ParticleEmitterSettings DroneFlame = WeaponLooks.Jet(70, 90f, new(0.25f, 0.42f), new(7f, 9.5f), new(0.2f, 0.32f), 3f,
        Color.FromHex("#FFF1A8"), Color.FromHex("#B81E0A"), spread: 12f, gravity: -0.1f);

    public static readonly Color LaserCore = Color.FromHex("#E8FFFF");
    public static readonly Color LaserGlow = Color.FromHex("#1FD8FF").WithAlpha(0.55f);

    /// <summary>The blade drone: it flies low, at an enemy's waist, so its cut box covers the crowd around the hero.</summary>
    public static DroneRotatingBlades Blades(SceneObject parent)
    {
        var obj = Drone("DroneRotatingBlades", parent);
        MineProps.Add(obj, PrimitiveKind.Cylinder, Color.FromHex("#B9C0C9"), Vector3.Zero, new Vector3(0.5f, 0.14f, 0.5f)).castsShadow = true;
        MineProps.Add(obj, PrimitiveKind.Cylinder, Color.FromHex("#C0392B"), new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.04f, 0.3f));
        var blades = new SceneObject("Blades");
        blades.SetParent(obj, worldPositionStays: false);
        blades.transform.localPosition = new Vector3(0f, 0.12f, 0f);
        var steel = Color.FromHex("#EEF1F4");
        MineProps.Add(blades, PrimitiveKind.Box, steel, Vector3.Zero, new Vector3(1.7f, 0.03f, 0.14f));
        MineProps.Add(blades, PrimitiveKind.Box, steel, Vector3.Zero, new Vector3(0.14f, 0.03f, 1.7f));
        blades.AddComponent<RotatingBlades>().rotationSpeed = 1080f;
        var hum = SoundBank.EffectSource(obj, DroneSounds.BladeHum, 0.12f);
        hum.loop = true;
        hum.playOnAwake = true;
        var drone = obj.AddComponent<DroneRotatingBlades>();
        drone.radius = BladesRadius;
        drone.speed = 2.4f;
        drone.frequency = 4f;
        drone.magnitude = 0.12f;
        drone.height = 0.9f;
        drone.offset = 0f;
        drone.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        return drone;
    }

    /// <summary>The machine-gun drone, with a muzzle under each side.</summary>
    public static DroneMachineGun MachineGun(SceneObject parent)
    {
        var obj = Drone("DroneMachineGun", parent);
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#4B5320"), Vector3.Zero, new Vector3(0.46f, 0.2f, 0.56f)).castsShadow = true;
        Rotors(obj, 0.3f, Color.FromHex("#2B2F1A"));
        var drone = obj.AddComponent<DroneMachineGun>();
        drone.pointStartProjectile1 = GunBarrel(obj, -0.15f);
        drone.pointStartProjectile2 = GunBarrel(obj, 0.15f);
        drone.shotSound = LookParts.Sound(obj, DroneSounds.DroneGun, 0.35f);
        drone.radius = GunRadius;
        drone.speed = GunSpeed;
        drone.frequency = 3f;
        drone.magnitude = 0.2f;
        drone.height = 2.1f;
        drone.offset = 0f;
        drone.aimHeight = AimHeight;
        return drone;
    }

    /// <summary>The flame-thrower drone, half a turn behind the machine-gun drone on the same ring.</summary>
    public static DroneFlamethrower Flamethrower(SceneObject parent)
    {
        var obj = Drone("DroneFlamethrower", parent);
        MineProps.Add(obj, PrimitiveKind.Capsule, Color.FromHex("#B8321C"), Vector3.Zero, new Vector3(0.34f, 0.24f, 0.34f), Rotation.Euler(90f, 0f, 0f)).castsShadow = true;
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#3A3A3A"), new Vector3(0f, -0.06f, 0.36f), new Vector3(0.1f, 0.1f, 0.26f));
        var pilot = MineProps.Add(obj, PrimitiveKind.Sphere, Color.FromHex("#FF9A2A"), new Vector3(0f, -0.06f, 0.5f), new Vector3(0.08f));
        pilot.emission = 1f;
        Rotors(obj, 0.3f, Color.FromHex("#3A1A12"));
        var drone = obj.AddComponent<DroneFlamethrower>();
        drone.flamethrower = FlameOf(obj, new Vector3(0f, -0.06f, 0.55f));
        drone.radius = GunRadius;
        drone.speed = GunSpeed;
        drone.frequency = 3f;
        drone.magnitude = 0.2f;
        drone.height = 2.1f;
        drone.offset = MathF.PI / GunSpeed;
        drone.aimHeight = AimHeight;
        return drone;
    }

    /// <summary>The laser drone, high on the widest ring.</summary>
    public static DroneLaser Laser(SceneObject parent)
    {
        var obj = Drone("DroneLaser", parent);
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#E6EEF2"), Vector3.Zero, new Vector3(0.36f, 0.16f, 0.5f)).castsShadow = true;
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#9AA7AF"), new Vector3(0f, 0.1f, -0.05f), new Vector3(0.2f, 0.05f, 0.3f));
        var lens = MineProps.Add(obj, PrimitiveKind.Sphere, Color.FromHex("#35E0FF"), new Vector3(0f, -0.02f, 0.26f), new Vector3(0.13f));
        lens.emission = 1f;
        Rotors(obj, 0.26f, Color.FromHex("#5D6A72"));
        var drone = obj.AddComponent<DroneLaser>();
        drone.laser = LaserOf(obj, new Vector3(0f, -0.02f, 0.33f));
        drone.radius = LaserRadius;
        drone.speed = 1.2f;
        drone.frequency = 2f;
        drone.magnitude = 0.25f;
        drone.height = 2.9f;
        drone.offset = 1.3f;
        drone.aimHeight = AimHeight;
        return drone;
    }

    // A drone is built switched off: it wakes when its weapon sends it out.
    private static SceneObject Drone(string name, SceneObject parent)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    /// <summary>Four small spinning rotors at the corners.</summary>
    private static void Rotors(SceneObject body, float reach, Color color)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -reach : reach;
            float z = (i & 2) == 0 ? -reach : reach;
            MineProps.Add(body, PrimitiveKind.Cylinder, color, new Vector3(x, 0.1f, z), new Vector3(0.06f, 0.08f, 0.06f));
            var rotor = new SceneObject("Rotor");
            rotor.SetParent(body, worldPositionStays: false);
            rotor.transform.localPosition = new Vector3(x, 0.15f, z);
            MineProps.Add(rotor, PrimitiveKind.Box, Color.FromHex("#D5D9DD"), Vector3.Zero, new Vector3(0.34f, 0.015f, 0.05f));
            rotor.AddComponent<RotatingBlades>().rotationSpeed = (i == 0 || i == 3) ? 1440f : -1440f;
        }
    }

    private static Transform GunBarrel(SceneObject body, float x)
    {
        MineProps.Add(body, PrimitiveKind.Box, Color.FromHex("#1E2012"), new Vector3(x, -0.12f, 0.2f), new Vector3(0.06f, 0.06f, 0.46f));
        return LookParts.Point(body, "Muzzle", new Vector3(x, -0.12f, 0.46f));
    }

    private static Flamethrower FlameOf(SceneObject body, Vector3 nozzleAt)
    {
        var obj = new SceneObject("Flamethrower");
        obj.SetParent(body, worldPositionStays: false);
        // The object is the hit box: its scale is the box's size.
        obj.transform.localPosition = FlameCentre;
        obj.transform.localScale = FlameSize;
        var weapon = obj.AddComponent<Flamethrower>();
        weapon.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        weapon.shotSound = LookParts.Sound(obj, DroneSounds.DroneFlame, 0.4f);
        weapon.flame = WeaponLooks.StreamUnder(obj, FlameCentre, FlameSize, nozzleAt, DroneFlame);
        return weapon;
    }

    private static Laser LaserOf(SceneObject body, Vector3 muzzleAt)
    {
        var obj = new SceneObject("Laser");
        obj.SetParent(body, worldPositionStays: false);
        return WeaponLooks.LaserOn(obj, body.transform, LaserLength, muzzleAt, DroneSounds.DroneLaser, 0.35f, LaserCore, LaserGlow,
            coreWidth: 0.05f, glowWidth: 0.22f);
    }
}
