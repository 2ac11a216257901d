using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>Marks an enemy that attacks from a distance.</summary>
public class EnemyRange : Component
{
}
