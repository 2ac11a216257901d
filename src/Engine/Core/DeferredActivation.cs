namespace Ringfall.Engine;

/// <summary>
/// Holds back the Awake and OnEnable of objects built inside a deferral (a scene build, an instantiation) until the
/// outermost one ends, then wakes them in the order they were made. A build that starts while a batch is waking (an
/// Awake that instantiates) is a batch of its own: it wakes only its own objects at its end, and the outer batch's
/// later objects keep their turn.
/// </summary>
internal sealed class DeferredActivation
{
    private readonly World world;
    private readonly List<SceneObject> pending = new(256);
    private readonly List<int> outerStarts = new(8);
    private int batchStart;
    private int depth;

    /// <summary>Wakes the held objects through the world's own reconciling.</summary>
    public DeferredActivation(World world) => this.world = world;

    /// <summary>Whether objects made now wait for the end of the deferral.</summary>
    public bool IsDeferring => depth > 0;

    /// <summary>Holds a new object back until the deferral ends.</summary>
    public void Hold(SceneObject obj)
    {
        obj.pendingActivation = true;
        pending.Add(obj);
    }

    /// <summary>Opens a deferral; nested ones join the outermost.</summary>
    public void Begin()
    {
        if (depth == 0)
        {
            outerStarts.Add(batchStart);
            batchStart = pending.Count;
        }
        depth++;
    }

    /// <summary>Closes a deferral; the outermost wakes the objects of its batch.</summary>
    public void End()
    {
        depth--;
        if (depth > 0)
        {
            return;
        }
        int start = batchStart;
        // Clear every flag first so each object sees its whole tree live when its components wake.
        int count = pending.Count;
        for (int i = start; i < count; i++)
        {
            pending[i].pendingActivation = false;
        }
        // A batch opened by an Awake below adds its objects after these and takes them away again at its end.
        for (int i = start; i < pending.Count; i++)
        {
            var obj = pending[i];
            var asleep = obj.activeInHierarchy ? null : AsleepRootOf(obj);
            if (asleep != null)
            {
                asleep.wakingAsleep = true;
                try
                {
                    world.WakeAsleep(obj);
                }
                finally
                {
                    asleep.wakingAsleep = false;
                }
                continue;
            }
            for (int c = 0; c < obj.components.Count; c++)
            {
                world.Reconcile(obj.components[c]);
            }
        }
        pending.RemoveRange(start, pending.Count - start);
        batchStart = outerStarts[^1];
        outerStarts.RemoveAt(outerStarts.Count - 1);
    }

    // The root of a tree built asleep that alone switches the object off (every object up to it is on itself), or null.
    private static SceneObject? AsleepRootOf(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.parent)
        {
            if (o.destroyed)
            {
                return null;
            }
            if (!o.activeSelf)
            {
                return o.wakesAsleep ? o : null;
            }
        }
        return null;
    }
}
