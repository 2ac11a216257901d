using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>A rocket of the rocket launcher; it comes with the summoned weapons.</summary>
public class Rocket : Component
{
}
