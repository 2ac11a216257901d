using Ringfall.Game.Run;

namespace Ringfall.Game.Dev;

/// <summary>A debug key's level-up: the hero rises one level at once, as if an orb had filled the bar.</summary>
public static class DebugLevelUp
{
    /// <summary>Raises the hero of the current run one level; false outside a run or at the top of the curve.</summary>
    public static bool Gain()
    {
        var hero = GameArea.instance?.PlayerCharacter;
        var charact = hero?.charact;
        var levels = GameArea.instance?.levelManager;
        if (hero == null || charact == null || (levels != null && !levels.CanLevelUp(charact.level)))
        {
            return false;
        }
        charact.Level = charact.level + 1;
        hero.ChangeLevelProgress();
        return true;
    }
}
