using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The root component of every enemy: what the run's lists hold and what targeting looks for.</summary>
public class Enemy : Component
{
}
