using Ringfall.Engine;
using ObjectType = Ringfall.Game.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game;

/// <summary>The hero's pooled bullet. Its flight and hits come with the hand weapons; for now it only belongs to its pool.</summary>
public class Projectile : Component, IPooledObject
{
    /// <inheritdoc/>
    public ObjectType Type => ObjectType.Bullet;
}
