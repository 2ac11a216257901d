using Ringfall.Engine;
using Ringfall.Game.Core;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Enemies;

/// <summary>A pooled splash of blood: it plays when taken and goes back to the pool when its particles have stopped (its template adds the return).</summary>
public class Blood : Component, IPooledObject
{
    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Blood1;
}
