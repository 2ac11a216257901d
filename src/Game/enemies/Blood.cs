using Ringfall.Engine;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>A pooled splash of blood: it plays when taken and goes back to the pool when its particles have stopped (its template adds the return).</summary>
public class Blood : Component, IPooledObject
{
    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Blood1;
}
