/*
 * Assembles the turret from primitive shapes and makes it available as a template under
 * TurretPath. Register hands Build to the template as its factory, and SummonedMachines.Attach
 * loads that template for the spawner, so registration has to come first. Build keeps the base on
 * the root and puts everything that aims under a separate tower object, then gives the Turret
 * component its references and numbers. Lifetime is not set here; Attach copies it to the spawner.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The turret the turret weapon sets down: a squat steel base with a warning light, and an olive tower with two
/// barrels that turns toward its target. Its bullets leave the barrels at an enemy's chest height.
/// </summary>
public static class TurretLook
{
    public const string TurretPath = "Weapons/Turret";

    /// <summary>Seconds each turret stands.</summary>
    public const float Lifetime = 20f;

    public const float Range = 9f;
    public const float TurnSpeed = 6f;

    /// <summary>
    /// Barrels sit 0.02 above this pivot, so bullets start 0.74 above the turret's root.
    /// </summary>
    private static readonly Vector3 TowerAt = new(0f, 0.72f, 0f);
    private const float BarrelSpacing = 0.13f;
    private const float BarrelLength = 0.7f;

    /// <summary>Registers the turret's template.</summary>
    public static void Register() => Resources.Register(TurretPath, new Template<Turret>("Turret", Build));

    /// <summary>Builds one turret.</summary>
    public static Turret Build()
    {
        var root = new SceneObject("Turret");
        var foot = MineProps.Add(root, PrimitiveKind.Cylinder, Color.FromHex("#4A4F57"), new Vector3(0f, 0.12f, 0f), new Vector3(1f, 0.24f, 1f));
        foot.castsShadow = true;
        foot.shadowRadius = 0.55f;
        MineProps.Add(root, PrimitiveKind.Cylinder, Color.FromHex("#E0A526"), new Vector3(0f, 0.26f, 0f), new Vector3(0.86f, 0.05f, 0.86f));
        MineProps.Add(root, PrimitiveKind.Cylinder, Color.FromHex("#363A40"), new Vector3(0f, 0.45f, 0f), new Vector3(0.28f, 0.4f, 0.28f));

        // Hull, light, barrels and muzzles hang from this child, so turning it swings them
        // together while the base stays still.
        var towerObj = new SceneObject("Tower");
        towerObj.SetParent(root, worldPositionStays: false);
        towerObj.transform.localPosition = TowerAt;
        MineProps.Add(towerObj, PrimitiveKind.Box, Color.FromHex("#5E6B3A"), Vector3.Zero, new Vector3(0.6f, 0.34f, 0.66f)).castsShadow = true;
        MineProps.Add(towerObj, PrimitiveKind.Box, Color.FromHex("#4A552D"), new Vector3(0f, 0.2f, -0.05f), new Vector3(0.42f, 0.08f, 0.4f));
        var light = MineProps.Add(towerObj, PrimitiveKind.Sphere, Color.FromHex("#FFB020"), new Vector3(0f, 0.27f, -0.18f), new Vector3(0.11f));
        light.emission = 1f;
        var turret = root.AddComponent<Turret>();
        turret.tower = towerObj.transform;
        turret.pointStartProjectile1 = Barrel(towerObj, -BarrelSpacing);
        turret.pointStartProjectile2 = Barrel(towerObj, BarrelSpacing);
        // Looked up while a turret is being built, so the bullet template must be registered by
        // then.
        turret.projectilePref = Resources.Load<Template<Projectile>>(PoolTemplates.BulletPath);
        turret.speedRotation = TurnSpeed;
        turret.distanceAttack = Range;
        var sound = LookParts.Sound(root, DroneSounds.TurretShot, 0.4f);
        turret.shotSound = sound;
        return turret;
    }

    private static Transform Barrel(SceneObject tower, float x)
    {
        // A box is placed by its centre, hence the half length: 0.3 + 0.35 = 0.65, spanning z 0.3
        // to 1.0. The hull's front is at 0.33, so the barrel's back end is sunk into it.
        MineProps.Add(tower, PrimitiveKind.Box, Color.FromHex("#2A2D31"), new Vector3(x, 0.02f, 0.3f + BarrelLength * 0.5f), new Vector3(0.08f, 0.08f, BarrelLength));
        MineProps.Add(tower, PrimitiveKind.Box, Color.FromHex("#1C1E21"), new Vector3(x, 0.02f, 0.3f + BarrelLength - 0.04f), new Vector3(0.11f, 0.11f, 0.08f));
        var muzzle = new SceneObject("Muzzle");
        muzzle.SetParent(tower, worldPositionStays: false);
        // Sits at z 1.05, just past the barrel's tip, and turns with the tower.
        muzzle.transform.localPosition = new Vector3(x, 0.02f, 0.3f + BarrelLength + 0.05f);
        return muzzle.transform;
    }
}
