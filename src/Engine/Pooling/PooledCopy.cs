namespace Ringfall.Engine.Pooling;

/// <summary>Marks a copy as a member of a pool, with whether it is parked and how often it was handed out.</summary>
internal sealed class PooledCopy : Component
{
    internal ObjectPool? pool;
    internal bool parked;
    internal int takes;
}
