using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The end of a step: writes each body's velocity and, when it moved, its pose to its transform (bodies under a
/// parent after their parents), lets bodies that lay still long enough rest, and marks the kinematic bodies
/// with nothing attached, which the next step need not read.
/// </summary>
internal sealed class BodyWriter
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private int[] deferredBodies = new int[16];
    private int[] sortedBodies = new int[16];
    private int[] depthStarts = new int[8];

    public BodyWriter(PhysicsRegistry registry, BodyStates bodyState)
    {
        this.registry = registry;
        this.bodyState = bodyState;
    }

    /// <summary>
    /// Writes the bodies back: velocities, and poses of the bodies that moved; counts the time each dynamic body
    /// lies still and lets it rest after the delay (0 or less never rests).
    /// </summary>
    public void WriteBack(float dt, float delay)
    {
        var bodies = registry.bodies;
        int bodyCount = registry.bodyCount;
        var solver = bodyState.solver;
        var motion = bodyState.motion;
        var bodyColliders = bodyState.colliderCounts;
        var bodyJointed = bodyState.jointed;
        // One pass over the bodies; moved bodies under a parent are placed afterwards, parents first.
        if (deferredBodies.Length < bodies.Length)
        {
            // Room for every body the registry has room for: a swelling crowd of ragdolls makes no garbage.
            deferredBodies = new int[bodies.Length];
            sortedBodies = new int[bodies.Length];
        }
        var bodyMoved = bodyState.moved;
        int deferredCount = 0;
        for (int i = 0; i < bodyCount; i++)
        {
            ref SolverBody s = ref solver[i];
            var rb = bodies[i];
            if (s.depth >= 0)
            {
                if (s.kind == SolverBody.Dynamic)
                {
                    ref BodyMotion m = ref motion[i];
                    if (m.dp != Vector3.Zero || m.dtheta != Vector3.Zero)
                    {
                        s.x += m.dp;
                        s.q = AngularMotion.Integrate(s.q, m.dtheta, 1f);
                        bodyMoved[i] = true;
                    }
                    rb.linearVelocity = m.v * s.freeLinear;
                    rb.spin = Vectors.ClampLength(m.w * s.freeAngular, MathF.Max(rb.maxAngularVelocity, 0f));
                }
                if (bodyMoved[i])
                {
                    if (s.depth == 0)
                    {
                        Place(i);
                    }
                    else
                    {
                        if (deferredCount == deferredBodies.Length)
                        {
                            Array.Resize(ref deferredBodies, deferredBodies.Length * 2);
                        }
                        deferredBodies[deferredCount++] = i;
                    }
                }
                else
                {
                    rb.lastPosition = s.origin;
                    rb.lastRotation = s.q;
                }
                rb.hasLastPose = true;
            }
            bool idle = s.kind == SolverBody.Kinematic && !s.sleeping && bodyColliders[i] == 0 && !bodyJointed[i];
            rb.idle = idle;
            if (idle)
            {
                rb.hasLastPose = false;
            }
            if (s.kind != SolverBody.Dynamic || rb.asleep)
            {
                continue;
            }
            if (s.driven || delay <= 0f || BodyStates.Moving(motion[i]))
            {
                rb.stillTime = 0f;
            }
            else if ((rb.stillTime += dt) >= delay)
            {
                rb.Sleep();
            }
        }
        if (deferredCount > 0)
        {
            PlaceByDepth(deferredCount);
        }
    }

    /// <summary>
    /// Places the deferred bodies parents first: grouped by depth, each depth in registry order. A counting sort, for
    /// a crowd of fallen figures defers thousands of limbs of mixed depths.
    /// </summary>
    private void PlaceByDepth(int deferredCount)
    {
        var solver = bodyState.solver;
        int maxDepth = 0;
        for (int k = 0; k < deferredCount; k++)
        {
            maxDepth = Math.Max(maxDepth, solver[deferredBodies[k]].depth);
        }
        if (depthStarts.Length < maxDepth + 2)
        {
            depthStarts = new int[maxDepth + 2];
        }
        Array.Clear(depthStarts, 0, maxDepth + 2);
        for (int k = 0; k < deferredCount; k++)
        {
            depthStarts[solver[deferredBodies[k]].depth + 1]++;
        }
        for (int d = 1; d <= maxDepth + 1; d++)
        {
            depthStarts[d] += depthStarts[d - 1];
        }
        for (int k = 0; k < deferredCount; k++)
        {
            int body = deferredBodies[k];
            sortedBodies[depthStarts[solver[body].depth]++] = body;
        }
        for (int k = 0; k < deferredCount; k++)
        {
            Place(sortedBodies[k]);
        }
    }

    /// <summary>Writes a moved body's pose to its transform.</summary>
    private void Place(int i)
    {
        ref SolverBody s = ref bodyState.solver[i];
        var rb = registry.bodies[i];
        Vector3 origin = s.x - Vector3.Transform(s.localCentre, s.q);
        TransformPose.SetWorld(rb.transform, origin, s.q);
        rb.lastPosition = origin;
        rb.lastRotation = s.q;
    }
}
