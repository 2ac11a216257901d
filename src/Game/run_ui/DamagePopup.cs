using System.Numerics;
using Ringfall.Engine;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>A floating damage number from the pool. Its text and rise come with the run's interface; for now it only holds the number.</summary>
public class DamagePopup : Component, IPooledObject
{
    /// <summary>How long a pop-up stays out before it goes back to the pool.</summary>
    public const float ShowSeconds = 0.8f;

    /// <summary>The damage shown.</summary>
    public float damage;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.DamagePopup;

    /// <summary>Shows a damage number at a point; nothing happens before the scene's pool exists.</summary>
    public static DamagePopup? Create(Vector3 position, float damage)
    {
        var pooler = ObjectPooler.Instance;
        if (pooler == null || pooler.IsDestroyed)
        {
            return null;
        }
        var popup = pooler.GetObject(ObjectType.DamagePopup, position, Quaternion.Identity)?.GetComponent<DamagePopup>();
        if (popup == null)
        {
            return null;
        }
        popup.Setup(damage);
        // Stands in for the end of the rise animation, which hands the pop-up back.
        pooler.DestroyObject(popup.sceneObject, ShowSeconds);
        return popup;
    }

    /// <summary>Sets the number shown.</summary>
    public void Setup(float damage) => this.damage = damage;

    /// <summary>Hands the pop-up back to the pool.</summary>
    public void DestroyPopup() => ObjectPooler.Instance?.DestroyObject(sceneObject);
}
