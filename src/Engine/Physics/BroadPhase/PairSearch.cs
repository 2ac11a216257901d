using System.Diagnostics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The broad phase of a step: the pairs of colliders that may touch, from a uniform grid over their boxes (or,
/// for measurement, every pair compared), skipping pairs of static colliders and layers that ignore each other.
/// Resting bodies that a moving body may be about to hit wake so they take part in the step.
/// </summary>
internal sealed class PairSearch
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly ColliderStates colliderState;
    private readonly BroadphaseGrid grid;
    private readonly CollisionFilter filter;

    /// <summary>The pairs found, as collider indices: pairA[p] with pairB[p].</summary>
    public int[] pairA = new int[1024];
    public int[] pairB = new int[1024];
    public int pairCount;

    /// <summary>Time the last search took, in stopwatch ticks.</summary>
    public long ticks;

    public PairSearch(PhysicsRegistry registry, BodyStates bodyState, ColliderStates colliderState, BroadphaseGrid grid, CollisionFilter filter)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.colliderState = colliderState;
        this.grid = grid;
        this.filter = filter;
    }

    /// <summary>Finds the pairs of colliders whose boxes overlap and whose layers meet, then wakes what they may hit.</summary>
    public void Find(bool useAllPairs)
    {
        var boxes = colliderState.boxes;
        var colliderStatic = colliderState.isStatic;
        var colliderLayer = colliderState.layer;
        int colliderCount = registry.colliderCount;
        long start = Stopwatch.GetTimestamp();
        if (useAllPairs)
        {
            pairCount = BroadphaseGrid.AllPairs(boxes, colliderStatic, colliderLayer, filter.layerMeets, colliderCount, ref pairA, ref pairB);
        }
        else
        {
            grid.Build(boxes, colliderLayer, colliderCount);
            pairCount = grid.FindPairs(boxes, colliderStatic, colliderLayer, filter.layerMeets, colliderCount, ref pairA, ref pairB);
        }
        ticks = Stopwatch.GetTimestamp() - start;
        WakeTouchedSleepers();
    }

    /// <summary>Resting bodies that a moving body may be about to hit take part in this step.</summary>
    private void WakeTouchedSleepers()
    {
        var colliderBody = colliderState.body;
        var colliderTrigger = colliderState.trigger;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        for (int p = 0; p < pairCount; p++)
        {
            int i = pairA[p];
            int j = pairB[p];
            int bi = colliderBody[i];
            int bj = colliderBody[j];
            if ((solver[bi].sleeping || solver[bj].sleeping) && !colliderTrigger[i] && !colliderTrigger[j])
            {
                if (solver[bi].sleeping && BodyStates.Moving(motion[bj]))
                {
                    bodyState.WakeNow(bi);
                }
                if (solver[bj].sleeping && BodyStates.Moving(motion[bi]))
                {
                    bodyState.WakeNow(bj);
                }
            }
        }
    }
}
