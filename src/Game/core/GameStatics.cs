using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>The one place that puts the game's process-wide state back to a fresh start; tests call it.</summary>
public static class GameStatics
{
    /// <summary>
    /// Runs every reset that a class with process-wide state registered where it declares that state
    /// (<see cref="StaticResets"/>): the update list and the routine host first, then the rest.
    /// </summary>
    public static void ResetForTests()
    {
        StaticResets.ResetAll();
    }
}
