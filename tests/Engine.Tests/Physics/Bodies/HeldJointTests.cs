using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Joints whose two ends are held (a living enemy's limbs) stay out of the solver until a limb is let go.</summary>
public class HeldJointTests
{
    /// <summary>A held enemy: a kinematic root with a chain of held limbs under it, each jointed to the one above.</summary>
    private sealed class HeldFigure
    {
        public readonly SceneObject root;
        public readonly List<RigidBody> limbs = new();
        public readonly List<ConfigurableJoint> joints = new();

        public HeldFigure(Vector3 position, int limbCount = 4)
        {
            root = new SceneObject("Enemy");
            root.transform.position = position;
            RigidBody? previous = null;
            for (int i = 0; i < limbCount; i++)
            {
                var part = new SceneObject("Limb" + i);
                part.SetParent(previous?.sceneObject ?? root, worldPositionStays: false);
                part.transform.localPosition = new Vector3(0f, previous == null ? 0f : -0.5f, 0f);
                var body = part.AddComponent<RigidBody>();
                body.isKinematic = true;
                if (previous != null)
                {
                    var joint = part.AddComponent<ConfigurableJoint>();
                    joint.connectedBody = previous;
                    joints.Add(joint);
                }
                limbs.Add(body);
                previous = body;
            }
        }

        /// <summary>Death: every limb but the top one is let go and flung sideways.</summary>
        public void LetGo(Vector3 fling)
        {
            for (int i = 1; i < limbs.Count; i++)
            {
                limbs[i].isKinematic = false;
                limbs[i].AddForce(fling, ForceMode.VelocityChange);
            }
        }

        public float WidestGap()
        {
            float gap = 0f;
            foreach (var joint in joints)
            {
                Vector3 anchor = joint.transform.TransformPoint(joint.anchor);
                Vector3 connected = joint.connectedBody!.transform.TransformPoint(joint.connectedAnchor);
                gap = MathF.Max(gap, Vector3.Distance(anchor, connected));
            }
            return gap;
        }
    }

    [Fact]
    public void HeldJointsAreConfiguredButNotSolvedAndWorkTheStepTheyAreLetGo()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var figure = new HeldFigure(new Vector3(0f, 3f, 0f));
        PhysicsScene.Steps(world, 3);
        Assert.Equal(0, physics.workingJointCount);
        // Configured at their first step as always: the connected anchor is where the limb hangs from.
        Assert.Equal(new Vector3(0f, -0.5f, 0f), figure.joints[0].connectedAnchor);

        figure.LetGo(new Vector3(20f, 0f, 0f));
        PhysicsScene.Steps(world, 1);
        Assert.Equal(figure.joints.Count, physics.workingJointCount);
        // Flung at 20 m/s, a free limb would be 0.4 apart after the step: the joints held it from the first step.
        Assert.True(figure.WidestGap() < 0.1f, "gap " + figure.WidestGap());
    }

    [Fact]
    public void AJointWorksWhileEitherEndIsFreeAndIsHeldOnlyWhenBothAre()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var figure = new HeldFigure(new Vector3(0f, 3f, 0f), limbCount: 2);
        var top = figure.limbs[0];
        var bottom = figure.limbs[1];
        var cases = new (bool topHeld, bool bottomHeld, int working)[]
        {
            (true, true, 0), (false, true, 1), (true, false, 1), (false, false, 1), (true, true, 0),
        };
        foreach (var (topHeld, bottomHeld, working) in cases)
        {
            top.isKinematic = topHeld;
            bottom.isKinematic = bottomHeld;
            PhysicsScene.Steps(world, 1);
            Assert.Equal(working, physics.workingJointCount);
        }

        // Held to the world by a kinematic body, a joint waits too; a connected body switched off takes it out.
        var pinned = PhysicsScene.Ball("Pinned", new Vector3(5f, 3f, 0f));
        pinned.isKinematic = true;
        var pin = pinned.sceneObject.AddComponent<ConfigurableJoint>();
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.workingJointCount);
        pinned.isKinematic = false;
        PhysicsScene.Steps(world, 1);
        Assert.Equal(1, physics.workingJointCount);
        pin.connectedBody = top;
        top.enabled = false;
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.workingJointCount);
        top.enabled = true;
        PhysicsScene.Steps(world, 1);
        Assert.Equal(1, physics.workingJointCount);
    }

    [Fact]
    public void ARepooledFigureIsHeldAgainAndFallsApartNoMoreThanTheFirstTime()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var figure = new HeldFigure(new Vector3(0f, 3f, 0f));
        var other = new HeldFigure(new Vector3(10f, 3f, 0f));
        PhysicsScene.Steps(world, 2);
        for (int life = 0; life < 3; life++)
        {
            figure.LetGo(new Vector3(0f, 0f, 5f));
            PhysicsScene.Steps(world, 20);
            Assert.Equal(figure.joints.Count, physics.workingJointCount);
            Assert.True(figure.WidestGap() < 0.1f, "life " + life + " gap " + figure.WidestGap());

            // Back to the pool and out again, whole and held.
            figure.root.SetActive(false);
            PhysicsScene.Steps(world, 1);
            Assert.Equal(0, physics.workingJointCount);
            for (int i = 0; i < figure.limbs.Count; i++)
            {
                figure.limbs[i].isKinematic = true;
                figure.limbs[i].transform.localPosition = new Vector3(0f, i == 0 ? 0f : -0.5f, 0f);
                figure.limbs[i].transform.localRotation = Quaternion.Identity;
            }
            figure.root.SetActive(true);
            PhysicsScene.Steps(world, 1);
            Assert.Equal(0, physics.workingJointCount);
        }
        // The other figure never died: still held, still in place.
        Assert.Equal(new Vector3(10f, 1.5f, 0f), other.limbs[3].position);
    }
}
