using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The experience chest that falls once a minute; it comes with the pickups.</summary>
public class ChestExp : Component
{
}
