using Ringfall.Engine;

namespace Ringfall.Game.Enemies;

/// <summary>Marks a level's boss.</summary>
public class Boss : Component
{
}
