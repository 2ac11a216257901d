using System.Text.Json.Nodes;
using Ringfall.Game.Run;

namespace Ringfall.Desktop;

/// <summary>
/// Watches each frame of a session for what a player would feel as a hitch outside the frame times: garbage
/// collections while a level is played, and the bytes a run's restart allocates. It allocates nothing per frame.
/// </summary>
public sealed class PlayWatch : IDisposable
{
    /// <summary>A level's own seconds after its start that still count as its load: what settles then is no hitch in play.</summary>
    public const float SettleSeconds = 1f;

    private readonly SceneLoadCounter loads = new();
    // One entry a restart; restarts are rare, so the list's growth is no per-frame cost.
    private readonly List<long> restartBytes = new();
    private int loadsAtStart;
    private int collectionsAtStart;
    private long bytesAtStart;
    private bool levelAtStart;
    private bool playingAtStart;
    private bool restarting;
    private long restartSum;
    private int playFrames;

    /// <summary>Collections seen in frames of play: a level played past its first second, no scene loaded in the frame.</summary>
    public int CollectionsDuringPlay { get; private set; }

    /// <summary>Whether the last frame ended with a scene load.</summary>
    public bool LoadedInFrame { get; private set; }

    /// <summary>The bytes of the last restart measured, or -1 before the first.</summary>
    public long LastRestartBytes => restartBytes.Count == 0 ? -1 : restartBytes[^1];

    /// <summary>Takes the state at the start of a frame.</summary>
    public void BeginFrame()
    {
        var area = LiveArea();
        levelAtStart = area != null;
        playingAtStart = area != null && area.globalTimeCounter > SettleSeconds;
        loadsAtStart = loads.Count;
        collectionsAtStart = GC.CollectionCount(0);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Adds the frame that ran since <see cref="BeginFrame"/>; true when it closed the measure of a restart.</summary>
    public bool EndFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        LoadedInFrame = loads.Count != loadsAtStart;
        // Counted on any generation: CollectionCount(0) rises with every collection.
        if (playingAtStart && !LoadedInFrame)
        {
            playFrames++;
            CollectionsDuringPlay += GC.CollectionCount(0) - collectionsAtStart;
        }
        bool closed = false;
        if (restarting)
        {
            restartSum += bytes;
            // The next level's first frame ran: the restart is over.
            if (levelAtStart)
            {
                restartBytes.Add(restartSum);
                restarting = false;
                closed = true;
            }
        }
        if (levelAtStart && LoadedInFrame)
        {
            // A level was left in this frame: its end, the scenes in between and the next level's build count.
            restarting = true;
            restartSum = bytes;
        }
        return closed;
    }

    /// <summary>The level played now, or null in a menu or another scene.</summary>
    private static GameArea? LiveArea() => GameArea.instance is { IsDestroyed: false } area ? area : null;

    /// <summary>Collections of each generation since the program started (a collection of gen 1 counts in gen 0 too).</summary>
    public static JsonObject Collections() => new()
    {
        ["gen0"] = GC.CollectionCount(0),
        ["gen1"] = GC.CollectionCount(1),
        ["gen2"] = GC.CollectionCount(2),
    };

    /// <summary>Collections during play; null when no frame of play past a level's first second was watched.</summary>
    public int? DuringPlay => playFrames == 0 ? null : CollectionsDuringPlay;

    /// <summary>The median bytes a restart allocated, from leaving a level to the end of the next one's first frame; null without one.</summary>
    public long? RestartBytesMedian()
    {
        if (restartBytes.Count == 0)
        {
            return null;
        }
        var sorted = restartBytes.ToArray();
        Array.Sort(sorted);
        return sorted[(sorted.Length - 1) / 2];
    }

    /// <summary>Restarts measured, from leaving a level to the next one's first frame.</summary>
    public int RestartsMeasured => restartBytes.Count;

    public void Dispose() => loads.Dispose();
}
