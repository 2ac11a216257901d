using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Core;

/// <summary>A copy that comes from the object pool; its kind tells the pool where a returned copy belongs.</summary>
public interface IPooledObject
{
    /// <summary>The pool kind of this copy.</summary>
    ObjectType Type { get; }
}
