/*
 * Checks how rigid bodies move under gravity, pushes, contacts, constraints and a changing
 * hierarchy. A test creates a World first and then its objects, which are not handed to that world
 * explicitly, runs a fixed number of physics steps through PhysicsScene and compares positions,
 * velocities or sleep state with expected values. A step lasts 0.02 s, so 50 steps are one second.
 * Ranges leave room for contacts to settle, while a sleeping or kinematic body is compared
 * exactly.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

using Physics = Ringfall.Engine.Physics.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The rest height is that of the centre above ground at y = 0: the sphere's radius of 0.5,
    /// half the side of a box of default size, and half the capsule's height, 1.8 / 2 = 0.9.
    /// </summary>
    public static TheoryData<string, float> DroppedShapes => new()
    {
        { "sphere", 0.5f },
        { "box", 0.5f },
        { "capsule", 0.9f },
    };

    [Theory]
    [MemberData(nameof(DroppedShapes))]
    public void ABodyDroppedFromTenUnitsLandsOnTheGroundAndStaysThere(string shape, float restHeight)
    {
        var world = new World();
        PhysicsScene.Ground();
        var obj = new SceneObject("Falling");
        obj.transform.position = new Vector3(1f, 10f, 2f);
        switch (shape)
        {
            case "sphere":
                obj.AddComponent<SphereCollider>().radius = 0.5f;
                break;
            case "box":
                obj.AddComponent<BoxCollider>();
                break;
            default:
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.radius = 0.4f;
                capsule.height = 1.8f;
                break;
        }
        var body = obj.AddComponent<RigidBody>();

        // A fall of about 9.5 units takes 1.4 s, or 70 steps, so 150 steps leave some 80 for the
        // impact to die down.
        PhysicsScene.Steps(world, 150);
        Assert.InRange(obj.transform.position.Y, restHeight - 0.03f, restHeight + 0.03f);
        Assert.True(body.velocity.Length() < 0.1f, "still moving at " + body.velocity);

        // The second stretch catches a body that sinks, creeps or drifts sideways once it has
        // landed; x and z must stay within 0.1 of the drop point.
        PhysicsScene.Steps(world, 250);
        Assert.InRange(obj.transform.position.Y, restHeight - 0.03f, restHeight + 0.03f);
        Assert.InRange(obj.transform.position.X, 0.9f, 1.1f);
        Assert.InRange(obj.transform.position.Z, 1.9f, 2.1f);
    }

    [Fact]
    public void ARestingBodySleepsUntilPushedOrMoved()
    {
        var world = new World();
        PhysicsScene.Ground();
        var resting = PhysicsScene.Ball("Resting", new Vector3(0f, 0.5f, 0f));
        PhysicsScene.Steps(world, 60);
        Assert.True(resting.IsSleeping());
        Vector3 still = resting.position;
        PhysicsScene.Steps(world, 100);
        Assert.Equal(still, resting.position);

        // Another ball rolls into it and knocks it on.
        var rolling = PhysicsScene.Ball("Rolling", new Vector3(-4f, 0.5f, 0f));
        rolling.velocity = new Vector3(6f, 0f, 0f);
        PhysicsScene.Steps(world, 50);
        Assert.False(resting.IsSleeping());
        Assert.True(resting.position.X > still.X + 0.1f, "not knocked on: " + resting.position);

        // Balls roll on for a long time; brake them so they settle.
        foreach (var ball in new[] { resting, rolling })
        {
            ball.drag = 5f;
            ball.angularDrag = 5f;
        }

        // Asleep again, then lifted by hand: it falls.
        PhysicsScene.Steps(world, 300);
        Assert.True(resting.IsSleeping());
        resting.position += new Vector3(0f, 3f, 0f);
        // Ten steps are 0.2 s, in which free fall covers about 0.2 units. The drag of 5 still set
        // on the ball takes part of that, so the bound asks for a drop of just 0.1 from 3.5.
        PhysicsScene.Steps(world, 10);
        Assert.False(resting.IsSleeping());
        Assert.True(resting.position.Y < 3.4f);

        // Its support taken away, it falls.
        PhysicsScene.Steps(world, 300);
        Assert.True(resting.IsSleeping());
        // Nothing touches the ball itself here: losing its support has to wake it, or it would
        // hang asleep at 0.5.
        SceneObject.Destroy(world.Roots.First(r => r.name == "Ground"));
        PhysicsScene.Steps(world, 10);
        Assert.True(resting.position.Y < 0.42f, "still floating at " + resting.position);
        // The ground returns while the ball is below its resting height, so the 300 steps that
        // follow also have to bring it back to rest before the push.
        PhysicsScene.Ground();

        // A push wakes it at once.
        PhysicsScene.Steps(world, 300);
        Assert.True(resting.IsSleeping());
        resting.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        // Checked before a step runs, so AddForce itself must wake the body.
        Assert.False(resting.IsSleeping());
        PhysicsScene.Steps(world, 1);
        Assert.True(resting.velocity.Z > 1f);
    }

    [Fact]
    public void ABodyMovedByPositionIntoAWallStopsAtItAndSlidesAlong()
    {
        var world = new World();
        PhysicsScene.StaticBox("Wall", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 40f)); // face at x = 2.5
        var hero = PhysicsScene.Capsule("Hero", new Vector3(0f, 1f, 0f), radius: 0.5f, height: 2f);
        hero.useGravity = false;
        hero.freezeRotation = true;
        var offset = new Vector3(0.1f, 0f, 0.1f); // 5 units/s diagonally into the wall

        for (int i = 0; i < 100; i++)
        {
            // Each move starts from where the body really ended, so the blocked x part does not
            // pile up, while z gains 0.1 per step: 100 x 0.1 = 10.
            hero.MovePosition(hero.position + offset);
            PhysicsScene.Steps(world, 1);
            // The face at 2.5 less the radius of 0.5 puts the centre at 2.0 at most; testing after
            // each step also catches a brief dip into the wall.
            Assert.True(hero.position.X <= 2.0f + 0.02f, "inside the wall at step " + i + ": " + hero.position);
        }
        Assert.InRange(hero.position.X, 1.95f, 2.02f);
        Assert.InRange(hero.position.Z, 9.5f, 10.01f); // the sideways part of every move went through
    }

    [Fact]
    public void AKinematicBodyIsNotPushedAndFallsOnceMadeDynamic()
    {
        var world = new World();
        var held = PhysicsScene.Ball("Held", new Vector3(0f, 5f, 0f));
        held.isKinematic = true;
        var pusher = PhysicsScene.Ball("Pusher", new Vector3(-3f, 5f, 0f));
        pusher.useGravity = false;
        pusher.velocity = new Vector3(10f, 0f, 0f);
        // The impulse must be dropped, not stored: kept until the body turns dynamic, it would
        // throw the ball upwards and fail the last check.
        held.AddForce(new Vector3(0f, 1000f, 0f), ForceMode.Impulse);

        PhysicsScene.Steps(world, 50);
        Assert.Equal(new Vector3(0f, 5f, 0f), held.position);
        Assert.True(pusher.position.X < -0.9f, "the dynamic ball went through the kinematic one: " + pusher.position);

        held.isKinematic = false;
        PhysicsScene.Steps(world, 25);
        Assert.True(held.position.Y < 4f, "did not fall: " + held.position);
    }

    /// <summary>
    /// The four results, 0.1, 0.2, 5 and 10, all differ, so a mode that follows another's rule
    /// fails. Mass counts for Force and Impulse, step time for Force and Acceleration.
    /// </summary>
    public static TheoryData<ForceMode, float> ForceModes => new()
    {
        // A push of 10 along x on a body of mass 2 for one step of 0.02 s.
        { ForceMode.Force, 10f / 2f * 0.02f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void ForceModesChangeVelocityByTheirOwnRule(ForceMode mode, float expected)
    {
        var world = new World();
        var body = PhysicsScene.Ball("Body", Vector3.Zero, mass: 2f);
        body.useGravity = false;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(expected, body.velocity.X, 4);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(expected, body.velocity.X, 4); // a force lasts one step only
    }

    [Fact]
    public void GravityIsTheWorldsAndCanBeChanged()
    {
        var world = new World();
        var body = PhysicsScene.Ball("Body", Vector3.Zero);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity);
        Physics.gravity = new Vector3(0f, -2f, 0f);
        PhysicsScene.Steps(world, 50);
        Assert.Equal(-2f, body.velocity.Y, 3);

        // Physics.gravity is static, yet the -2 set above must not be seen once another world has
        // been created.
        var next = new World();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity); // a new world starts afresh
        Assert.NotSame(world, next);
    }

    [Fact]
    public void FrozenAxesHoldAgainstPushesAndGravity()
    {
        var world = new World();
        var body = PhysicsScene.Ball("Body", new Vector3(0f, 3f, 0f));
        body.constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        // The push lands one unit above the centre, so a free ball would spin as well as slide.
        // Here it may only slide.
        body.AddForceAtPosition(new Vector3(50f, 0f, 0f), new Vector3(0f, 4f, 0f), ForceMode.Impulse);
        PhysicsScene.Steps(world, 20);
        Assert.Equal(3f, body.position.Y, 4);
        Assert.True(body.position.X > 5f);
        Assert.Equal(Quaternion.Identity, body.rotation);
    }

    [Fact]
    public void AnOffCentrePushTurnsAFreeBody()
    {
        var world = new World();
        var body = PhysicsScene.Ball("Body", new Vector3(0f, 3f, 0f));
        body.useGravity = false;
        // The lever is 0.5 up and the push points along x, so the torque, lever cross push, is (0,
        // 0.5, 0) x (5, 0, 0) = (0, 0, -2.5): a spin about -z.
        body.AddForceAtPosition(new Vector3(5f, 0f, 0f), new Vector3(0f, 3.5f, 0f), ForceMode.Impulse);
        PhysicsScene.Steps(world, 10);
        Assert.True(body.angularVelocity.Z < -1f, "expected a spin about -z, got " + body.angularVelocity);
        Assert.True(Rotation.Angle(Quaternion.Identity, body.rotation) > 10f);
    }

    [Fact]
    public void ChildCollidersMoveWithTheirBodyAndBelongToIt()
    {
        var world = new World();
        PhysicsScene.Ground();
        var root = new SceneObject("Enemy");
        root.transform.position = new Vector3(0f, 3f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.freezeRotation = true;
        var legs = new SceneObject("Legs");
        legs.SetParent(root, worldPositionStays: false);
        legs.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        var feet = legs.AddComponent<BoxCollider>();
        feet.size = new Vector3(1f, 1f, 1f);
        var head = new SceneObject("Head");
        head.SetParent(root, worldPositionStays: false);
        head.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var skull = head.AddComponent<SphereCollider>();
        skull.radius = 0.25f;

        Assert.Same(body, feet.attachedRigidbody);
        Assert.Same(body, skull.attachedRigidbody);
        PhysicsScene.Steps(world, 150);
        // The feet box (bottom 1 unit under the root) rests on the ground, and the head came down with it.
        Assert.InRange(root.transform.position.Y, 0.97f, 1.03f);
        Assert.InRange(skull.bounds.center.Y, 1.72f, 1.78f);
    }

    [Fact]
    public void AColliderFollowsTheBodyAboveItAsBodiesAndParentsChange()
    {
        var world = new World();
        PhysicsScene.Ground();
        var root = new SceneObject("Crate");
        root.transform.position = new Vector3(0f, 3f, 0f);
        var part = new SceneObject("Part");
        part.SetParent(root, worldPositionStays: false);
        part.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        part.AddComponent<BoxCollider>().size = Vector3.One;

        // No body yet: the part is scenery and stays where it is.
        PhysicsScene.Steps(world, 20);
        Assert.Equal(3f, root.transform.position.Y);

        // A body added above it later takes the part along and lands on it.
        var body = root.AddComponent<RigidBody>();
        body.freezeRotation = true;
        PhysicsScene.Steps(world, 150);
        Assert.InRange(root.transform.position.Y, 0.97f, 1.03f);

        // Taken off the body, the part stays as scenery and the body, left without a collider, falls through the ground.
        part.SetParent(null);
        // In 50 steps the body falls about 4.9 units, from 1 to roughly -3.9, while the part keeps
        // the world position it had, 1 - 0.5 = 0.5.
        PhysicsScene.Steps(world, 50);
        Assert.True(root.transform.position.Y < -1f, "the body still rests on the part it lost: " + root.transform.position);
        Assert.InRange(part.transform.position.Y, 0.47f, 0.53f);

        // Put back under the root once its body has gone, it is scenery again: a ball lands on it.
        SceneObject.Destroy(body);
        PhysicsScene.Steps(world, 1);
        // Without worldPositionStays: false the part keeps its place in the world although the
        // root has dropped far below. Its top stays at 1, and the ball's centre rests 0.5 above
        // that.
        part.SetParent(root);
        var ball = PhysicsScene.Ball("Ball", new Vector3(0f, 3f, 0f));
        PhysicsScene.Steps(world, 150);
        Assert.InRange(ball.position.Y, 1.47f, 1.53f);
    }

    [Fact]
    public void FreeBodiesNestedInAnyRegistryOrderEachMoveAsTheirOwnSpeedSays()
    {
        // Chains of free bodies, each part sliding sideways at its own speed, their parts taking part deepest first
        // in some and mixed in others: a body written back must be placed after the one it hangs under, or the
        // parent's move would carry it a second time.
        var world = new World();
        // A lone body at speed 1 serves as the yardstick, so the expected distances need no
        // assumption about how a step integrates.
        var reference = new SceneObject("Reference");
        reference.transform.position = new Vector3(0f, 50f, -20f);
        reference.AddComponent<SphereCollider>().radius = 0.5f;
        var referenceBody = reference.AddComponent<RigidBody>();
        referenceBody.linearVelocity = new Vector3(1f, 0f, 0f);
        var bodies = new List<RigidBody>();
        var starts = new List<Vector3>();
        var speeds = new List<float>();
        for (int chain = 0; chain < 4; chain++)
        {
            var objects = new SceneObject[3];
            for (int depth = 0; depth < 3; depth++)
            {
                objects[depth] = new SceneObject("Part" + chain + "-" + depth);
                if (depth > 0)
                {
                    objects[depth].SetParent(objects[depth - 1], worldPositionStays: false);
                }
                // Links 3 units apart and chains 20 apart keep the spheres from touching, so
                // contacts can't disturb the speeds.
                objects[depth].transform.localPosition = depth == 0 ? new Vector3(chain * 20f, 50f, 0f) : new Vector3(3f, 0f, 0f);
                objects[depth].AddComponent<SphereCollider>().radius = 0.5f;
            }
            // Both orders give the root its body last; the chains differ in whether the tip or the
            // middle comes first.
            int[] order = chain % 2 == 0 ? new[] { 2, 1, 0 } : new[] { 1, 2, 0 };
            foreach (int depth in order)
            {
                var body = objects[depth].AddComponent<RigidBody>();
                // Speed equals depth, 0, 1 or 2, so a parent's move added to a child would show as
                // a wrong distance.
                body.linearVelocity = new Vector3(depth, 0f, 0f);
                bodies.Add(body);
                starts.Add(objects[depth].transform.position);
                speeds.Add(depth);
            }
        }
        PhysicsScene.Steps(world, 30);
        var travelled = reference.transform.position - new Vector3(0f, 50f, -20f);
        // Had nothing moved, the comparisons below would hold with zeros, so real travel is
        // demanded first.
        Assert.True(travelled.X > 0.2f && travelled.Y < -1f, "the reference did not move: " + travelled);
        for (int k = 0; k < bodies.Count; k++)
        {
            var moved = bodies[k].transform.position - starts[k];
            // If the reference travels 0.6, depth 2 must travel 1.2; carried along by its parent
            // it would show 1.8. Falling does not depend on the sideways speed, so y is compared
            // unscaled.
            Assert.InRange(moved.X, travelled.X * speeds[k] - 0.01f, travelled.X * speeds[k] + 0.01f);
            Assert.InRange(moved.Y, travelled.Y - 0.01f, travelled.Y + 0.01f);
        }
    }
}
