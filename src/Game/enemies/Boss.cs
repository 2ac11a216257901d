using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Marks a level's boss.</summary>
public class Boss : Component
{
}
