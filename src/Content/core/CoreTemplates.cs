using Ringfall.Engine;
using Ringfall.Game.Ads;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// The core object, the pool and the registry that hands their templates, and those of the pooled kinds, to
/// the code. Every template is registered under its path; the registry fills its fields from those paths.
/// </summary>
public static class CoreTemplates
{
    /// <summary>Where the persistent core object's template is registered.</summary>
    public const string GameCorePath = "GameCore";

    /// <summary>Where the object pool's template is registered.</summary>
    public const string ObjectPoolerPath = "Core/ObjectPooler";

    /// <summary>Registers the core, the pool, the pooled kinds and the registry.</summary>
    public static void Register()
    {
        Resources.Register(GameCorePath, new Template<GameCore>("GameCore", BuildCore));
        Resources.Register(ObjectPoolerPath, new Template<ObjectPooler>("ObjectPooler", () => new SceneObject("ObjectPooler").AddComponent<ObjectPooler>()));
        PoolTemplates.Register();
        BlastTemplates.Register();
        PickupTemplates.Register();
        Resources.Register(GameAssets.ResourcePath, new Template<GameAssets>("GameAssets", BuildRegistry));
    }

    /// <summary>Makes a core object from its registered template.</summary>
    public static GameCore? CreateCore() =>
        Resources.Load<Template<GameCore>>(GameCorePath) is { } template ? Component.Instantiate(template) : null;

    // The advertising controller rides on the core, which starts it.
    private static GameCore BuildCore()
    {
        var obj = new SceneObject("GameCore");
        var core = obj.AddComponent<GameCore>();
        obj.AddComponent<ADS>().rewarded = obj.AddComponent<Rewarded>();
        return core;
    }

    private static GameAssets BuildRegistry()
    {
        var assets = new SceneObject("GameAssets").AddComponent<GameAssets>();
        assets.gameCore = Resources.Load<Template<GameCore>>(GameCorePath);
        assets.objectPoolerPref = Resources.Load<Template<ObjectPooler>>(ObjectPoolerPath);
        assets.standartProjectile = Resources.Load<Template<Projectile>>(PoolTemplates.BulletPath);
        assets.experienceDrop = Resources.Load<Template<ExperienceDrop>>(PoolTemplates.ExperiencePath);
        assets.DamagePopup = Resources.Load<Template<DamagePopup>>(PoolTemplates.DamagePopupPath);
        assets.Blood1 = Resources.Load<Template<Blood>>(PoolTemplates.BloodPath);
        assets.MuzzleFlash1 = Resources.Load<Template<Engine.Effects.ParticleEffect>>(WeaponLooks.MuzzleFlashPath);
        assets.RocketPref = Resources.Load<Template<Rocket>>(SummonedLooks.RocketPath);
        assets.mine = Resources.Load<Template<Mine>>(SummonedLooks.MinePath);
        assets.Explosion1 = Resources.Load<Template<SceneObject>>(SummonedLooks.Explosion1Path);
        assets.Explosion2 = Resources.Load<Template<SceneObject>>(BlastTemplates.Explosion2Path);
        assets.Explosion3 = Resources.Load<Template<SceneObject>>(BlastTemplates.Explosion3Path);
        assets.ToxinEplosion1 = Resources.Load<Template<SceneObject>>(BlastTemplates.ToxinPath);
        assets.immortalityEffect = Resources.Load<Template<ImmortalityEffect>>(BlastTemplates.ShieldPath);
        PickupTemplates.Fill(assets);
        return assets;
    }
}
