using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>A mine laid by the mines weapon; it comes with the summoned weapons.</summary>
public class Mine : Component
{
}
