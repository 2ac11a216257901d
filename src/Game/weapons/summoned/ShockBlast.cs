using Ringfall.Game.Enemies;

namespace Ringfall.Game.Weapons;

/// <summary>The enemies one shock wave stopped, kept until that wave lets them move again.</summary>
public sealed class ShockBlast
{
    /// <summary>One entry per enemy collider the wave found.</summary>
    public readonly List<Enemy> enemies = new(64);

    /// <summary>The wave's number, counted from the first wave of the weapon.</summary>
    public int number;
}
