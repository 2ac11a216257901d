using Ringfall.Engine;
using Ringfall.Engine.Pooling;

namespace Ringfall.Game;

/// <summary>Marks a copy made by <see cref="MissilePool"/> with the pool it goes back to.</summary>
public sealed class MissileCopy : Component
{
    /// <summary>The pool of the copy's template.</summary>
    public ObjectPool? pool;
}
