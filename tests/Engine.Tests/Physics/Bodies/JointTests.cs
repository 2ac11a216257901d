/*
 * Checks that ConfigurableJoint keeps bodies together and turns them, with the scene stepped by
 * PhysicsScene. The tests build a pendulum, a driven limb on a kinematic root and a chain of
 * jointed parts that is let go. Two helpers bring the anchors of a joint into world space, where
 * the distance between them measures how far the joint has come apart. Joints are set up before
 * the first step; the connected anchor is not assigned here, so the tests rely on the joint
 * working it out from the starting pose.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

public class JointTests
{
    private static Vector3 AnchorOf(ConfigurableJoint joint) => joint.transform.TransformPoint(joint.anchor);

    /// <summary>
    /// Without a connected body the other end is the world, and connectedAnchor is then already a
    /// world position.
    /// </summary>
    private static Vector3 ConnectedAnchorOf(ConfigurableJoint joint) =>
        joint.connectedBody != null ? joint.connectedBody.transform.TransformPoint(joint.connectedAnchor) : joint.connectedAnchor;

    [Fact]
    public void APointJointHoldsABodyAtItsDistanceFromThePivot()
    {
        var world = new World();
        var bob = PhysicsScene.Ball("Bob", Vector3.Zero, radius: 0.2f);
        var joint = bob.sceneObject.AddComponent<ConfigurableJoint>();
        joint.anchor = new Vector3(2f, 0f, 0f); // pivot in the world at (2, 0, 0)
        float lowest = 0f;
        for (int i = 0; i < 150; i++)
        {
            // Stepping one at a time lets the distance be checked all along the swing, not just at
            // its end. From level with the pivot the bob needs about 0.84 s, or 42 steps, to reach
            // the bottom near y = -2.
            PhysicsScene.Steps(world, 1);
            Assert.InRange(Vector3.Distance(bob.position, new Vector3(2f, 0f, 0f)), 1.9f, 2.1f);
            lowest = MathF.Min(lowest, bob.position.Y);
        }
        Assert.True(lowest < -1.9f, "the bob should swing down under the pivot, lowest " + lowest);
        Assert.InRange(Vector3.Distance(AnchorOf(joint), ConnectedAnchorOf(joint)), 0f, 0.1f);
    }

    [Fact]
    public void ADriveTurnsALimbToItsTargetRotationAndFollowsAMovingRoot()
    {
        var world = new World();
        var root = new SceneObject("Hips");
        root.transform.position = new Vector3(0f, 2f, 0f);
        var rootBody = root.AddComponent<RigidBody>();
        rootBody.isKinematic = true;
        var limb = new SceneObject("Arm");
        limb.SetParent(root, worldPositionStays: false);
        limb.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 0.2f);
        limb.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        var limbBody = limb.AddComponent<RigidBody>();
        var joint = limb.AddComponent<ConfigurableJoint>();
        joint.connectedBody = rootBody;
        joint.anchor = new Vector3(-0.5f, 0f, 0f); // the shoulder, at the root's origin
        joint.rotationDrive = new JointDrive(3000f, 60f);
        var target = Rotation.Euler(0f, 90f, 0f);
        joint.targetRotation = target;

        PhysicsScene.Steps(world, 100);
        Assert.True(Rotation.Angle(limb.transform.localRotation, target) < 4f, "limb at " + limb.transform.localEulerAngles);
        Assert.True(Vector3.Distance(AnchorOf(joint), root.transform.position) < 0.05f);

        // The root walks and turns, the target follows an animation: the limb keeps up.
        for (int i = 0; i < 100; i++)
        {
            // Over the loop the root moves 100 x 0.06 = 6 units and turns 90 degrees, while the
            // target falls from 90 to about 45 degrees.
            rootBody.MovePosition(rootBody.position + new Vector3(0.06f, 0f, 0f));
            rootBody.MoveRotation(rootBody.rotation * Rotation.Euler(0f, 0.9f, 0f));
            joint.targetRotation = Rotation.Euler(0f, 90f - i * 0.45f, 0f);
            PhysicsScene.Steps(world, 1);
        }
        // The root stands still for ten steps so the limb can catch up with the last target before
        // it is measured.
        PhysicsScene.Steps(world, 10);
        Assert.True(Vector3.Distance(AnchorOf(joint), root.transform.position) < 0.08f);
        Quaternion relative = Quaternion.Conjugate(root.transform.rotation) * limb.transform.rotation;
        Assert.True(Rotation.Angle(relative, joint.targetRotation) < 6f, "relative " + Rotation.ToEuler(relative));
        Assert.True(limbBody.position.X > 5f);
    }

    [Fact]
    public void AReleasedRagdollFallsInOnePieceAndRestsOnTheGround()
    {
        var world = new World();
        PhysicsScene.Ground();
        var root = new SceneObject("Enemy");
        root.transform.position = new Vector3(0f, 3f, 0f);
        var parts = new List<RigidBody>();
        var joints = new List<ConfigurableJoint>();
        RigidBody? previous = null;
        for (int i = 0; i < 4; i++)
        {
            var part = new SceneObject("Part" + i);
            part.SetParent(previous?.sceneObject ?? root, worldPositionStays: false);
            part.transform.localPosition = new Vector3(0f, previous == null ? 0f : -0.6f, 0f);
            var capsule = part.AddComponent<CapsuleCollider>();
            capsule.radius = 0.15f;
            capsule.height = 0.6f;
            // The capsule reaches from the part's own pivot down to -0.6, where the next part
            // hangs.
            capsule.center = new Vector3(0f, -0.3f, 0f);
            capsule.enabled = false; // held by the living enemy, collider off
            var body = part.AddComponent<RigidBody>();
            body.isKinematic = true;
            if (previous != null)
            {
                var joint = part.AddComponent<ConfigurableJoint>();
                joint.connectedBody = previous;
                joints.Add(joint);
            }
            parts.Add(body);
            previous = body;
        }
        // The living enemy walks; its held limbs go with it.
        for (int i = 0; i < 20; i++)
        {
            root.transform.position += new Vector3(0.1f, 0f, 0f);
            PhysicsScene.Steps(world, 1);
        }
        // 20 moves of 0.1 along x make 2: the kinematic limbs follow the transform of the root
        // above them.
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 0f), parts[0].position) < 1e-4f);

        // Death: the limbs are let go and their colliders switched on.
        foreach (var part in parts)
        {
            part.isKinematic = false;
            part.GetComponent<CapsuleCollider>()!.enabled = true;
        }
        // The push comes after the release, since a kinematic body would not take it.
        parts[0].AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        PhysicsScene.Steps(world, 200);

        foreach (var joint in joints)
        {
            Assert.True(Vector3.Distance(AnchorOf(joint), ConnectedAnchorOf(joint)) < 0.06f, joint.name + " came apart");
        }
        foreach (var part in parts)
        {
            // The position is the part's upper end. The limit of 0.6, one capsule length, means
            // the chain has to lie down: standing, its top would be near 2.4.
            Assert.True(part.position.Y > -0.05f && part.position.Y < 0.6f, part.name + " at " + part.position);
            Assert.True(part.velocity.Length() < 0.3f, part.name + " still moving at " + part.velocity);
            Assert.InRange(part.position.X, 1f, 5f); // it fell where the enemy stood, pushed a little
            Assert.InRange(part.position.Z, -1.5f, 1.5f);
        }
    }
}
