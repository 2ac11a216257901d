using System.Diagnostics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The broad phase of a step: the pairs of colliders that may touch, from a uniform grid over their boxes (or,
/// for measurement, every pair compared), skipping pairs of static colliders and layers that ignore each other,
/// then dropping the pairs that can give neither a push nor a notification heard by anyone (see
/// <see cref="Silent"/>). Resting bodies that a moving body may be about to hit wake so they take part in the step.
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
        DropSilentPairs();
        ticks = Stopwatch.GetTimestamp() - start;
        WakeTouchedSleepers();
    }

    /// <summary>Keeps, in their order, only the pairs that may give something.</summary>
    private void DropSilentPairs()
    {
        var colliders = registry.colliders;
        var colliderBody = colliderState.body;
        var colliderTrigger = colliderState.trigger;
        var held = bodyState.held;
        var group = bodyState.group;
        var a = pairA;
        var b = pairB;
        int kept = 0;
        for (int p = 0; p < pairCount; p++)
        {
            int i = a[p];
            int j = b[p];
            if (Silent(colliders, colliderBody, colliderTrigger, held, group, i, j))
            {
                continue;
            }
            a[kept] = i;
            b[kept] = j;
            kept++;
        }
        pairCount = kept;
    }

    /// <summary>
    /// Whether a pair can give nothing: two colliders of one body; two bodies of one articulated object (a body and
    /// the bodies under it) when either is held or a trigger, for a figure's held limbs never push the body that
    /// carries them nor its own hit box hears its parts (two free bodies of one object still collide, unless a
    /// joint says otherwise, so a fallen ragdoll does not fold through itself); and two solid colliders neither of
    /// whose bodies the impulses move (held bodies and the static world; resting bodies still count), unless one
    /// side hears contacts begin; and a pair with a trigger when no side hears any notification.
    /// </summary>
    internal static bool Silent(Collider[] colliders, int[] colliderBody, bool[] colliderTrigger, bool[] held, int[] group, int i, int j)
    {
        int bi = colliderBody[i];
        int bj = colliderBody[j];
        if (bi == bj)
        {
            return true;
        }
        bool trigger = colliderTrigger[i] || colliderTrigger[j];
        bool heldI = held[bi];
        bool heldJ = held[bj];
        int gi = group[bi];
        if (gi != 0 && gi == group[bj] && (trigger || heldI || heldJ))
        {
            return true;
        }
        if (trigger)
        {
            // A trigger pushes nothing: the pair matters only to someone who hears it.
            return !HearsAny(colliders[i]) && !HearsAny(colliders[j]);
        }
        return heldI && heldJ && !HearsContacts(colliders[i]) && !HearsContacts(colliders[j]);
    }

    /// <summary>Whether a component on the collider's object or on its body's object hears contacts begin.</summary>
    private static bool HearsContacts(Collider c) =>
        c.sceneObject.collisionListeners > 0 || (c.linkedBody != null && c.linkedBody.sceneObject.collisionListeners > 0);

    /// <summary>Whether a component on the collider's object or on its body's object hears any notification.</summary>
    private static bool HearsAny(Collider c) =>
        c.sceneObject.contactListeners > 0 || (c.linkedBody != null && c.linkedBody.sceneObject.contactListeners > 0);

    /// <summary>Resting bodies that a moving body may be about to hit take part in this step.</summary>
    private void WakeTouchedSleepers()
    {
        var colliderBody = colliderState.body;
        var colliderTrigger = colliderState.trigger;
        var resting = bodyState.resting;
        var motion = bodyState.motion;
        for (int p = 0; p < pairCount; p++)
        {
            int i = pairA[p];
            int j = pairB[p];
            int bi = colliderBody[i];
            int bj = colliderBody[j];
            if ((resting[bi] || resting[bj]) && !colliderTrigger[i] && !colliderTrigger[j])
            {
                if (resting[bi] && BodyStates.Moving(motion[bj]))
                {
                    bodyState.WakeNow(bi);
                }
                if (resting[bj] && BodyStates.Moving(motion[bi]))
                {
                    bodyState.WakeNow(bj);
                }
            }
        }
    }
}
