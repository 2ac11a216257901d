using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The shield shown while the hero cannot be hurt; it comes with the hero's health.</summary>
public class ImmortalityEffect : Component
{
}
