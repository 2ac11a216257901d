using Ringfall.Engine;
using Ringfall.Game.Run;

namespace Ringfall.Desktop;

/// <summary>
/// Collects the garbage once a level has been built, while it is still loading. The scene left behind, the menu's
/// frames and the new level's build are then gone or settled, and the level's play starts with an empty young
/// generation: the little that play allocates (nothing per frame) is far from filling it, so no collection drops a
/// frame of the fight. A full, compacting collection, because what the previous level built has outlived the
/// collection at its own load and lies in the oldest generation; the pause falls in the load, which shows no frame.
/// </summary>
internal sealed class LevelLoadCollection : IDisposable
{
    /// <summary>Collects now when a level is already built (the first scene of the session), then after each level's load.</summary>
    public LevelLoadCollection()
    {
        SceneManager.sceneLoaded += AfterLoad;
        CollectInLevel();
    }

    /// <summary>Collections this made.</summary>
    public int Made { get; private set; }

    public void Dispose() => SceneManager.sceneLoaded -= AfterLoad;

    private void AfterLoad(Scene scene) => CollectInLevel();

    private void CollectInLevel()
    {
        if (GameArea.instance is { IsDestroyed: false })
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            Made++;
        }
    }
}
