
namespace Ringfall.Game.Core;

/// <summary>The kind of run the menu starts.</summary>
public enum GameMode
{
    Compaign = 0,
    Survival = 1,
}
