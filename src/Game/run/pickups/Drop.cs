using Ringfall.Engine;

namespace Ringfall.Game.Run;

/// <summary>A pickup lying in the level (tag "Drop"); the hero collects it on contact.</summary>
public abstract class Drop : Component
{
    /// <summary>Gives the pickup to the hero and takes it out of the level.</summary>
    public abstract void CollectDrop();
}
