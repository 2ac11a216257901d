using Ringfall.Game.Run;

namespace Ringfall.Desktop;

/// <summary>
/// How long the bot's hero lives after each revive, in seconds of run time: until he falls again, or until his run
/// ends another way (a win, the menu), which counts as a life that long at least.
/// </summary>
public sealed class ReviveLives
{
    private readonly List<float> lives = new();
    private GameArea? run;
    private bool wasDead;
    private float revivedAt = -1f;
    private float lastSeen;

    /// <summary>Lives measured so far.</summary>
    public int Count => lives.Count + (revivedAt >= 0f ? 1 : 0);

    /// <summary>Looks at the run once a frame: whether its hero is dead now.</summary>
    public void Watch(GameArea area, bool dead)
    {
        if (area != run)
        {
            Close();
            run = area;
            wasDead = false;
        }
        float now = area.globalTimeCounter;
        if (wasDead && !dead)
        {
            revivedAt = now;
        }
        else if (!wasDead && dead && revivedAt >= 0f)
        {
            lives.Add(now - revivedAt);
            revivedAt = -1f;
        }
        wasDead = dead;
        lastSeen = now;
    }

    /// <summary>Every life so far in order, the open one last.</summary>
    public List<float> All()
    {
        var all = new List<float>(lives);
        if (revivedAt >= 0f)
        {
            all.Add(lastSeen - revivedAt);
        }
        return all;
    }

    /// <summary>The median life, the open one included; null before any revive.</summary>
    public double? Median()
    {
        var all = All();
        if (all.Count == 0)
        {
            return null;
        }
        all.Sort();
        int middle = all.Count / 2;
        return all.Count % 2 == 1 ? all[middle] : (all[middle - 1] + all[middle]) / 2.0;
    }

    // A run that ended with its hero standing after a revive: he lived at least that long.
    private void Close()
    {
        if (revivedAt >= 0f)
        {
            lives.Add(lastSeen - revivedAt);
            revivedAt = -1f;
        }
    }
}
