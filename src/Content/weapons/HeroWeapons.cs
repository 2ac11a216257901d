using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The hero's hand weapons as objects under the hero: the rifle, active from the start, and the others inactive
/// until chosen. Each has its muzzle points, its sound, its numbers and the look of its shots; the cone weapons'
/// objects are also their hit boxes (their scale is the box).
/// </summary>
public static class HeroWeapons
{
    /// <summary>How far the hero looks for a target.</summary>
    public const float DistanceAttack = 10f;

    /// <summary>Where shots leave, in the hero's space: the right hand held forward at chest height.</summary>
    public static readonly Vector3 Muzzle = new(0.28f, 1.2f, 0.75f);

    public const int ShotgunPellets = 5;
    public const float ShotgunFan = 30f;
    public const float LaserLength = 14f;
    public const float GrenadeAngle = 35f;
    public const float ElectricLength = 12f;

    /// <summary>The cone weapons' box: its centre in front of the hero and its full size.</summary>
    public static readonly Vector3 ConeCentre = new(0f, 1f, 2.8f);
    public static readonly Vector3 ConeSize = new(3.6f, 2.2f, 3.6f);

    /// <summary>Adds every hand weapon under the hero and gives them to its attack.</summary>
    public static void Attach(SceneObject hero, PlayerAttack attack)
    {
        var holder = new SceneObject("Weapons");
        holder.SetParent(hero, worldPositionStays: false);
        var owner = hero.transform;
        attack.distanceAttack = DistanceAttack;

        // Every weapon is built switched off, so none wakes before its fields are set.
        var rifle = Rifle(holder, owner);
        attack.MainWeapon = rifle;
        attack.AllWeapons.Add(rifle);
        attack.AllWeapons.Add(ShotgunOf(holder, owner));
        attack.AllWeapons.Add(GrenadeGunOf(holder, hero.GetComponent<PlayerCharacter>()));
        attack.AllWeapons.Add(LaserOf(holder, owner));
        attack.AllWeapons.Add(ElectricOf(holder, owner));
        attack.AllWeapons.Add(Cone<FreezeGun>(holder, "FreezeGun", WeaponLooks.FrostStream, WeaponSounds.Frost, Color.FromHex("#9FD8FF")));
        attack.AllWeapons.Add(Cone<Flamethrower>(holder, "Flamethrower", WeaponLooks.FlameStream, WeaponSounds.Flame, Color.FromHex("#D0562A")));
        attack.AllWeapons.Add(PistolsOf(holder, owner));
        SummonedWeaponObjects.Attach(holder, attack);
        SummonedMachines.Attach(holder, attack);
        rifle.sceneObject.SetActive(true);
    }

    private static AssaultRifle Rifle(SceneObject holder, Transform owner)
    {
        var obj = Gun(holder, "AssaultRifle", Color.FromHex("#3B3F46"), new Vector3(0.09f, 0.12f, 0.7f));
        var rifle = obj.AddComponent<AssaultRifle>();
        rifle.Owner = owner;
        rifle.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", Muzzle);
        rifle.pointMuzzleFlash = rifle.pointStartProjectile1;
        rifle.shotSound = LookParts.Sound(obj, SoundBank.Shot, 0.45f);
        return rifle;
    }

    private static Shotgun ShotgunOf(SceneObject holder, Transform owner)
    {
        var obj = Gun(holder, "Shotgun", Color.FromHex("#6B4A2E"), new Vector3(0.12f, 0.14f, 0.8f));
        var gun = obj.AddComponent<Shotgun>();
        gun.Owner = owner;
        // The fan opens to the right of the aim; the muzzle is turned half the fan to the left so the flashes face the spread.
        gun.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", Muzzle);
        gun.shotSound = LookParts.Sound(obj, WeaponSounds.Shotgun, 0.55f);
        gun.countProjectile = ShotgunPellets;
        gun.angle = ShotgunFan;
        return gun;
    }

    private static GrenadeGun GrenadeGunOf(SceneObject holder, PlayerCharacter? owner)
    {
        var obj = Gun(holder, "GrenadeGun", Color.FromHex("#556B2F"), new Vector3(0.16f, 0.16f, 0.5f));
        var gun = obj.AddComponent<GrenadeGun>();
        gun.Owner = owner;
        gun.projectilePref = Resources.Load<Template<Grenade>>(WeaponLooks.HeroGrenadePath);
        gun.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", Muzzle);
        gun.shotSound = LookParts.Sound(obj, WeaponSounds.Launcher, 0.6f);
        gun.angle = GrenadeAngle;
        return gun;
    }

    private static TwoPistols PistolsOf(SceneObject holder, Transform owner)
    {
        var obj = LookParts.Off("TwoPistols", holder);
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#2E2E33"), Muzzle + new Vector3(0f, 0f, -0.15f), new Vector3(0.07f, 0.12f, 0.28f));
        MineProps.Add(obj, PrimitiveKind.Box, Color.FromHex("#2E2E33"), new Vector3(-Muzzle.X, Muzzle.Y, Muzzle.Z - 0.15f), new Vector3(0.07f, 0.12f, 0.28f));
        var pistols = obj.AddComponent<TwoPistols>();
        pistols.Owner = owner;
        pistols.projectilePref = Resources.Load<Template<Projectile>>(WeaponLooks.PistolBulletPath);
        pistols.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", Muzzle);
        return pistols;
    }

    private static Laser LaserOf(SceneObject holder, Transform owner)
    {
        var obj = Gun(holder, "Laser", Color.FromHex("#E8E8EE"), new Vector3(0.12f, 0.12f, 0.6f));
        return WeaponLooks.LaserOn(obj, owner, LaserLength, Muzzle, WeaponSounds.Laser, 0.5f, WeaponLooks.LaserCore, WeaponLooks.LaserGlow);
    }

    private static ElectricGun ElectricOf(SceneObject holder, Transform owner)
    {
        var obj = Gun(holder, "ElectricGun", Color.FromHex("#3E63B8"), new Vector3(0.14f, 0.14f, 0.55f));
        var gun = obj.AddComponent<ElectricGun>();
        gun.Owner = owner;
        gun.length = ElectricLength;
        gun.pointStartProjectile1 = LookParts.Point(obj, "Muzzle", Muzzle);
        gun.shotSound = LookParts.Sound(obj, WeaponSounds.Electric, 0.5f);
        gun.electricPref = Resources.Load<Template<ParticleEffect>>(WeaponLooks.DischargePath);
        return gun;
    }

    private static T Cone<T>(SceneObject holder, string name, ParticleEmitterSettings stream, string sound, Color color) where T : ConeWeapon, new()
    {
        var obj = LookParts.Off(name, holder);
        obj.transform.localPosition = ConeCentre;
        obj.transform.localScale = ConeSize;
        var weapon = obj.AddComponent<T>();
        weapon.m_LayerMaskEnemies = GameLayers.MaskOf(GameLayers.GetDamage);
        weapon.shotSound = LookParts.Sound(obj, sound, 0.5f);
        // The object is scaled to be the hit box; what hangs from it undoes the scale to keep its own size and place.
        var unscale = WeaponLooks.Unscale(ConeSize);
        var model = new SceneObject("Model");
        model.SetParent(obj, worldPositionStays: false);
        model.transform.localScale = unscale;
        model.transform.localPosition = -ConeCentre * unscale;
        MineProps.Add(model, PrimitiveKind.Box, color, Muzzle + new Vector3(0f, 0f, -0.35f), new Vector3(0.16f, 0.16f, 0.6f));
        weapon.flame = WeaponLooks.StreamUnder(obj, ConeCentre, ConeSize, Muzzle, stream);
        return weapon;
    }

    private static SceneObject Gun(SceneObject holder, string name, Color color, Vector3 size)
    {
        var obj = LookParts.Off(name, holder);
        MineProps.Add(obj, PrimitiveKind.Box, color, Muzzle + new Vector3(0f, 0f, -size.Z * 0.5f), size);
        return obj;
    }
}
