namespace Ringfall.Engine;

/// <summary>What a contact notification reports: the other collider.</summary>
public sealed class Collision
{
    /// <summary>The collider touched.</summary>
    public Collider collider { get; internal set; } = null!;
}
