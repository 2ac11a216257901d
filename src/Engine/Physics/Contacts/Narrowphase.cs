using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The narrow phase of a step: tests the pairs the broad phase found, turns touching solid pairs into contacts
/// for the solver, and keeps the pairs touching from step to step to report what began and what ended.
/// Pairs told to ignore each other, and bodies held by a joint that does not let them collide, are skipped (the
/// pair search has already dropped the pairs that could give nothing).
/// </summary>
internal sealed class Narrowphase
{
    private readonly PhysicsRegistry registry;
    private readonly BodyStates bodyState;
    private readonly ColliderStates colliderState;
    private readonly PairSearch pairs;
    private readonly CollisionFilter filter;
    private readonly JointRows joints;
    private readonly ContactRows contactRows;
    private readonly ContactEvents events;
    private readonly PairTable touching = new();

    public Narrowphase(PhysicsRegistry registry, BodyStates bodyState, ColliderStates colliderState, PairSearch pairs,
        CollisionFilter filter, JointRows joints, ContactRows contactRows, ContactEvents events)
    {
        this.registry = registry;
        this.bodyState = bodyState;
        this.colliderState = colliderState;
        this.pairs = pairs;
        this.filter = filter;
        this.joints = joints;
        this.contactRows = contactRows;
        this.events = events;
    }

    /// <summary>Collider pairs touching or overlapping at the last step.</summary>
    public int touchingCount => touching.Count;

    /// <summary>Forgets every pair, so none reports an end (the colliders have gone with their scene).</summary>
    public void Forget()
    {
        touching.Clear();
    }

    /// <summary>
    /// Tests every pair found: triggers for overlap (swept for fast movers), solid pairs for contact points within
    /// the margin, which become the solver's contacts when either body moves under impulses. New pairs report
    /// their enter.
    /// </summary>
    public void Run(float margin, float friction)
    {
        touching.BeginStep();
        contactRows.Clear();
        events.Clear();
        var colliders = registry.colliders;
        int staticSlot = registry.bodyCount;
        var pairA = pairs.pairA;
        var pairB = pairs.pairB;
        int pairCount = pairs.pairCount;
        var shapes = colliderState.shapes;
        var colliderBody = colliderState.body;
        var colliderTrigger = colliderState.trigger;
        var colliderSwept = colliderState.swept;
        var colliderSerial = colliderState.serial;
        var motion = bodyState.motion;
        var bodyIds = bodyState.ids;
        var jointedBodies = joints.jointedBodies;
        var manifold = default(Manifold);
        bool checkIgnored = filter.hasIgnoredPairs;
        bool checkJoints = jointedBodies.Count > 0;
        for (int p = 0; p < pairCount; p++)
        {
            int i = pairA[p];
            int j = pairB[p];
            int bi = colliderBody[i];
            int bj = colliderBody[j];
            var ci = colliders[i];
            var cj = colliders[j];
            if (checkIgnored && filter.Ignores(ci, cj))
            {
                continue;
            }
            if (colliderTrigger[i] || colliderTrigger[j])
            {
                bool overlap = ShapeOverlap.Overlaps(shapes[i], shapes[j])
                    || (colliderSwept[i] && SweptOverlaps(i, j))
                    || (colliderSwept[j] && SweptOverlaps(j, i));
                if (overlap && Began(i, j, trigger: true))
                {
                    events.Add(PhysicsEvent.TriggerEnter, ci, cj, colliderSerial[i], colliderSerial[j]);
                }
                continue;
            }
            if (checkJoints && bi != staticSlot && bj != staticSlot &&
                jointedBodies.ContainsKey(PairKeys.Of(bodyIds[bi], bodyIds[bj])))
            {
                continue;
            }
            bool solve = motion[bi].dynamic || motion[bj].dynamic;
            if (solve)
            {
                if (!ContactGeometry.Collide(shapes[i], shapes[j], margin, ref manifold))
                {
                    continue;
                }
            }
            else if (!ShapeOverlap.Intersects(shapes[i], shapes[j], margin))
            {
                // Nothing to push apart: only whether they touch matters.
                continue;
            }
            if (Began(i, j, trigger: false))
            {
                if (!solve)
                {
                    ContactGeometry.Collide(shapes[i], shapes[j], margin, ref manifold);
                }
                ref PhysicsEvent e = ref events.Add(PhysicsEvent.CollisionEnter, ci, cj, colliderSerial[i], colliderSerial[j]);
                e.manifold = manifold;
                e.relativeVelocity = motion[bj].v - motion[bi].v;
            }
            if (solve)
            {
                contactRows.Add(bi, bj, manifold, friction);
            }
        }
    }

    /// <summary>Whether the path a fast collider travelled this step overlaps another.</summary>
    private bool SweptOverlaps(int moving, int other)
    {
        var shapes = colliderState.shapes;
        ref readonly WorldShape shape = ref shapes[moving];
        var path = WorldShape.Capsule(colliderState.sweepFrom[moving], shape.center, shape.ThinRadius, Quaternion.Identity);
        return ShapeOverlap.Overlaps(path, shapes[other]);
    }

    /// <summary>Records that two colliders touch in this step; true when they did not at the last one.</summary>
    private bool Began(int i, int j, bool trigger)
    {
        int serialI = colliderState.serial[i];
        int serialJ = colliderState.serial[j];
        long key = PairKeys.Of(serialI, serialJ);
        var colliders = registry.colliders;
        return touching.Found(key, colliders[i], colliders[j], serialI, serialJ, trigger);
    }

    /// <summary>Pairs that touched at the last step and no longer do: triggers report their exit, solid ones wake their bodies.</summary>
    public void ReportEnded()
    {
        int count = touching.GatherEnded();
        for (int k = 0; k < count; k++)
        {
            int i = touching.EndedAt(k);
            if (!touching.trigger[i])
            {
                // Whatever rested on something that went away must fall.
                touching.first[i].attachedRigidbody?.WakeUp();
                touching.second[i].attachedRigidbody?.WakeUp();
                continue;
            }
            events.Add(PhysicsEvent.TriggerExit, touching.first[i], touching.second[i], touching.firstSerial[i], touching.secondSerial[i]);
        }
        touching.DropEnded();
    }
}
