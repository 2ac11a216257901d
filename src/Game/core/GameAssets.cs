using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Core;

/// <summary>
/// The registry of templates the code makes copies of at run time. Each scene gets its own copy, made from the
/// template at <see cref="ResourcePath"/> on first use; the content fills the fields from the templates' own paths.
/// </summary>
public sealed class GameAssets : Component
{
    /// <summary>Where the content registers the registry's template.</summary>
    public const string ResourcePath = "GameAssets";

    private static GameAssets? _i;

    public Template<DamagePopup>? DamagePopup;
    public Template<Blood>? Blood1;
    public Template<ParticleEffect>? MuzzleFlash1;
    public Template<ExperienceDrop>? experienceDrop;
    public Template<SceneObject>? medicineChestDrop;
    public Template<Rocket>? RocketPref;
    public Template<Mine>? mine;
    public Template<SceneObject>? Explosion1;
    public Template<SceneObject>? Explosion2;
    public Template<SceneObject>? Explosion3;
    public Template<SceneObject>? ToxinEplosion1;
    public Template<ChestExp>? ChestExpPref;
    public Template<ObjectPooler>? objectPoolerPref;
    public Template<Projectile>? standartProjectile;
    public Template<TextPopup>? textPopup;
    public Template<ImmortalityEffect>? immortalityEffect;

    /// <summary>The core object, for a level scene started without one.</summary>
    public Template<GameCore>? gameCore;

    private ObjectPooler? objPooler;

    /// <summary>The current scene's registry copy, made when there is none or the last one died with its scene.</summary>
    public static GameAssets i
    {
        get
        {
            if (_i == null || _i.IsDestroyed)
            {
                var template = Resources.Load<Template<GameAssets>>(ResourcePath);
                // Without the content's template the scene still gets a registry, one that holds no templates.
                _i = template != null ? Instantiate(template) : new SceneObject(ResourcePath).AddComponent<GameAssets>();
            }
            return _i;
        }
    }

    /// <summary>The pool made for this scene, or null before <see cref="InitObjectPooler"/>.</summary>
    public ObjectPooler? Pooler => objPooler;

    /// <summary>Builds this scene's object pool; a second call does nothing.</summary>
    public void InitObjectPooler()
    {
        if (objPooler != null)
        {
            return;
        }
        // The last level's pooler, when it kept one: the same kinds with their copies made and warmed.
        objPooler = ObjectPooler.TakeCarried(sceneObject);
        if (objPooler != null)
        {
            return;
        }
        objPooler = objectPoolerPref != null
            ? Instantiate(objectPoolerPref, Vector3.Zero, Quaternion.Identity, transform)
            : Instantiate(PlainPooler, Vector3.Zero, Quaternion.Identity, transform);
        Append(ObjectType.Bullet, standartProjectile, 200);
        Append(ObjectType.Exp, experienceDrop, 200);
        Append(ObjectType.Blood1, Blood1, 80);
        Append(ObjectType.DamagePopup, DamagePopup, 80);
        // Optional: without a chest template no chest ever drops.
        if (medicineChestDrop != null)
        {
            Append(ObjectType.MedicineChest, medicineChestDrop, MedicineChestDrop.StartCount);
        }
        objPooler.Init();
    }

    private static readonly Template<ObjectPooler> PlainPooler = new("ObjectPooler", () => new SceneObject("ObjectPooler").AddComponent<ObjectPooler>());

    private void Append<T>(ObjectType type, Template<T>? template, int startCount) where T : class
    {
        if (template == null)
        {
            // A registry without the kind's template leaves the kind without a pool rather than failing every take.
            Log.Error("GameAssets: no template for the pool kind " + type);
            return;
        }
        objPooler!.objectsInfo.Add(new ObjectPooler.ObjectInfo(type, template.AsObjectTemplate(), startCount));
    }

    static GameAssets() => StaticResets.Register(ResetStatics);

    private static void ResetStatics() => _i = null;
}
