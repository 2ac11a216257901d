using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>A floating text such as "LevelUp!"; it comes with the run's interface.</summary>
public class TextPopup : Component
{
}
