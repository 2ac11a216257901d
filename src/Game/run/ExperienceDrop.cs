using Ringfall.Engine;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>An experience orb from the pool. Being drawn in and collected comes with the pickups; for now it lies where it fell.</summary>
public class ExperienceDrop : Component, IPooledObject
{
    /// <summary>Experience the orb gives.</summary>
    public float value;

    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Exp;

    /// <summary>Arms an orb taken from the pool with the experience it gives.</summary>
    public void Init(float valueExp) => value = valueExp;
}
