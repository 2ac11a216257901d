/*
 * Registers templates for the objects that are spawned in great numbers and so are pooled:
 * bullets, experience orbs, blood and damage numbers. Register pairs each path with a builder
 * function, two of them here and two in ExperienceOrb and DamagePopupLook. CoreTemplates calls it,
 * then loads the same paths to fill GameAssets, so a path changed here changes on both sides.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The four kinds the object pool keeps: the bullet, the orb, the blood splash and the damage number.
/// </summary>
public static class PoolTemplates
{
    public const string BulletPath = "Pool/Bullet";
    public const string ExperiencePath = "Pool/Exp";
    public const string BloodPath = "Pool/Blood1";
    public const string DamagePopupPath = "Pool/DamagePopup";

    /// <summary>A dark red, quick splash that falls back down.</summary>
    public static readonly ParticleEmitterSettings BloodSplash = new()
    {
        kind = ParticleEmitterKind.Burst,
        maxParticles = 18,
        burstCount = 18,
        duration = 0.1f,
        lifetime = new Vector2(0.25f, 0.55f),
        speed = new Vector2(1.5f, 4f),
        size = new Vector2(0.08f, 0.18f),
        endSize = 0.6f,
        startColor = Color.FromHex("#9E1B1B"),
        endColor = Color.FromHex("#5A0E0E").WithAlpha(0f),
        gravity = 1.2f,
        spread = 70f,
        direction = Vector3.UnitY,
    };

    /// <summary>Registers the four templates under their paths.</summary>
    public static void Register()
    {
        Resources.Register(BulletPath, new Template<Projectile>("Bullet", Bullet));
        Resources.Register(ExperiencePath, new Template<ExperienceDrop>("Exp", ExperienceOrb.Build));
        // The first Blood is the component type, the last one the builder method below.
        Resources.Register(BloodPath, new Template<Blood>("Blood1", Blood));
        Resources.Register(DamagePopupPath, new Template<DamagePopup>("DamagePopup", DamagePopupLook.Build));
    }

    private static Projectile Bullet() => WeaponLooks.Bullet("Bullet", WeaponLooks.Tracer, 0.07f);

    private static Blood Blood()
    {
        var splash = new SceneObject("Blood1");
        var effect = splash.AddComponent<ParticleEffect>();
        effect.settings = BloodSplash;
        var blood = splash.AddComponent<Blood>();
        // Ties the object's return to the pool to the end of its particle effect, so it belongs on
        // the same object as the ParticleEffect added above.
        splash.AddComponent<ReturnWhenStopped>();
        return blood;
    }
}
