using System.Numerics;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Core;
using Ringfall.Game.Services;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Run;

/// <summary>A medicine chest a killed enemy may leave: on contact it heals the hero by its value plus his medicine bonus.</summary>
public class MedicineChestDrop : Drop, IPooledObject
{
    /// <summary>Chests made with the scene's pool; more are made when that many lie in the level at once.</summary>
    public const int StartCount = 4;

    /// <summary>Health restored, before the hero's <c>medicHealthRegeneration</c> is added.</summary>
    public float value;

    private bool collected;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.MedicineChest;

    /// <summary>
    /// Leaves a chest at a position: from the scene's pool, or a copy of the template where the scene has no pool;
    /// nothing when there is no chest template.
    /// </summary>
    public static void Leave(Vector3 position)
    {
        var pooler = ObjectPooler.Instance;
        if (pooler != null && pooler.Has(ObjectType.MedicineChest))
        {
            pooler.GetObject(ObjectType.MedicineChest, position, Quaternion.Identity);
        }
        else if (GameAssets.i.medicineChestDrop is { } chest)
        {
            Instantiate(chest, position, Quaternion.Identity);
        }
    }

    protected override void Awake()
    {
        // Its hover's bones found as the copy is made, so its first drop makes no garbage.
        if (GetComponent<Animator>() is { } hover)
        {
            hover.FindEveryBone();
        }
    }

    /// <inheritdoc/>
    public override void CollectDrop()
    {
        // A second touch in the same step heals nothing more.
        if (collected)
        {
            return;
        }
        collected = true;
        var hero = GameArea.instance?.PlayerCharacter;
        if (hero?.health != null && hero.charact != null)
        {
            hero.health.Heal(value + hero.charact.medicHealthRegeneration);
            RunSounds.Play(RunSound.Heal);
        }
        var pooler = ObjectPooler.Instance;
        if (pooler != null && ObjectPool.Owning(sceneObject) != null)
        {
            pooler.DestroyObject(sceneObject);
        }
        else
        {
            Destroy(sceneObject);
        }
    }

    // A chest handed out again by the pool heals once more.
    protected override void OnEnable() => collected = false;
}
