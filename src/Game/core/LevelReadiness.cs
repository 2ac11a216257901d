using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The readiness step of a level's load: asks the scene's pools for the copies the level's content lists
/// (<see cref="LevelCopies"/>), so nothing the fight takes is built in the fight.
/// </summary>
public static class LevelReadiness
{
    /// <summary>Readies the listed copies; a registry without the list readies nothing.</summary>
    public static void Run()
    {
        Resources.Load<LevelCopies>(ResourcePaths.LevelCopies)?.ReadyIn(ScenePools.Current);
    }
}
