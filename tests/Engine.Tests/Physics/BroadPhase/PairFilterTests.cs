using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Which overlapping pairs the physics makes, and that every notification heard before is still delivered.</summary>
public class PairFilterTests
{
    public enum Side
    {
        Static,
        Kinematic,
        Dynamic,
        KinematicTrigger,
        DynamicTrigger,
    }

    /// <summary>Two overlapping balls: A at the origin, B beside it; B is made under A's object when in one group.</summary>
    public static TheoryData<string, Side, Side, bool, bool, bool> Kinds => new()
    {
        // name, A, B, B under A (one articulated object), a listener on A, made
        { "held limb on the static world", Side.Kinematic, Side.Static, false, false, false },
        { "held limb on the static world, heard", Side.Kinematic, Side.Static, false, true, true },
        { "two held limbs", Side.Kinematic, Side.Kinematic, false, false, false },
        { "two held limbs, heard", Side.Kinematic, Side.Kinematic, false, true, true },
        { "held limb and a free body", Side.Kinematic, Side.Dynamic, false, false, true },
        { "free body on the static world", Side.Dynamic, Side.Static, false, false, true },
        { "bullet through a held limb, unheard", Side.KinematicTrigger, Side.Kinematic, false, false, false },
        { "bullet through a held limb, heard", Side.KinematicTrigger, Side.Kinematic, false, true, true },
        { "bullet through the static world, unheard", Side.KinematicTrigger, Side.Static, false, false, false },
        { "bullet through the static world, heard", Side.KinematicTrigger, Side.Static, false, true, true },
        { "free body through a trigger, unheard", Side.Dynamic, Side.KinematicTrigger, false, false, false },
        { "free body through a trigger, heard", Side.Dynamic, Side.KinematicTrigger, false, true, true },
        { "a body and its own held limb", Side.Dynamic, Side.Kinematic, true, true, false },
        { "a held root and its own free limb", Side.Kinematic, Side.Dynamic, true, true, false },
        { "a body's hit box and its own limb", Side.DynamicTrigger, Side.Dynamic, true, true, false },
        { "two free bodies of one object", Side.Dynamic, Side.Dynamic, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APairIsMadeOnlyWhenItCanPushOrBeHeard(string name, Side a, Side b, bool oneObject, bool heard, bool made)
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        physics.gravity = Vector3.Zero;
        var first = Ball("A", a, Vector3.Zero, null);
        var second = Ball("B", b, new Vector3(0.6f, 0f, 0f), oneObject ? first : null);
        var log = heard ? first.AddComponent<ContactLog>() : null;
        PhysicsScene.Steps(world, 1);
        Assert.True(made == (physics.touchingPairCount == 1), name + ": touching " + physics.touchingPairCount);
        if (log != null)
        {
            bool trigger = a is Side.KinematicTrigger or Side.DynamicTrigger || b is Side.KinematicTrigger or Side.DynamicTrigger;
            Assert.Equal(made ? new[] { (trigger ? "enter:" : "hit:") + second.name } : Array.Empty<string>(), log.Entries);
        }
    }

    private static SceneObject Ball(string name, Side side, Vector3 position, SceneObject? parent)
    {
        var obj = new SceneObject(name);
        if (parent != null)
        {
            obj.SetParent(parent, worldPositionStays: false);
        }
        obj.transform.position = position;
        var ball = obj.AddComponent<SphereCollider>();
        ball.radius = 0.5f;
        ball.isTrigger = side is Side.KinematicTrigger or Side.DynamicTrigger;
        if (side != Side.Static)
        {
            obj.AddComponent<RigidBody>().isKinematic = side is Side.Kinematic or Side.KinematicTrigger;
        }
        return obj;
    }

    [Fact]
    public void AHeldBodyHeardOnItsParentOrItsColliderStillReportsTheStaticWorldAndItsEnd()
    {
        var world = new World();
        PhysicsScene.Ground();
        // A rocket whose listener sits on the body's object while the collider is on a child of it.
        var rocket = new SceneObject("Rocket");
        rocket.transform.position = new Vector3(0f, 2f, 0f);
        var body = rocket.AddComponent<RigidBody>();
        body.isKinematic = true;
        var log = rocket.AddComponent<ContactLog>();
        var nose = new SceneObject("Nose");
        nose.SetParent(rocket, worldPositionStays: false);
        nose.AddComponent<SphereCollider>().radius = 0.3f;
        // A held limb heard on its own collider's object, against another held body.
        var limb = PhysicsScene.Ball("Limb", new Vector3(5f, 0.2f, 0f), radius: 0.3f);
        limb.isKinematic = true;
        var limbLog = limb.sceneObject.AddComponent<ContactLog>();
        var post = PhysicsScene.Ball("Post", new Vector3(5.4f, 0.2f, 0f), radius: 0.3f);
        post.isKinematic = true;

        for (int i = 0; i < 20; i++)
        {
            body.MovePosition(body.position + new Vector3(0f, -0.2f, 0f));
            PhysicsScene.Steps(world, 1);
        }
        Assert.Equal(new[] { "hit:Ground" }, log.Entries);
        Assert.Equal(new[] { "hit:Ground", "hit:Post" }, limbLog.Entries.Order());

        // Once nobody hears them, the held pairs are no longer kept.
        SceneObject.Destroy(limbLog);
        SceneObject.Destroy(log);
        PhysicsScene.Steps(world, 2);
        Assert.Equal(0, PhysicsScene.Physics(world).touchingPairCount);
    }

    [Fact]
    public void AnUnheardTriggerPairIsSkippedYetAHitBoxHeardOnItsBodyEntersAndLeaves()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        physics.gravity = Vector3.Zero;
        // A figure's hit box: a trigger on a child, its listener on the body's object.
        var figure = new SceneObject("Figure");
        figure.AddComponent<RigidBody>().isKinematic = true;
        var hitBox = new SceneObject("HitBox");
        hitBox.SetParent(figure, worldPositionStays: false);
        var box = hitBox.AddComponent<SphereCollider>();
        box.radius = 0.5f;
        box.isTrigger = true;
        var log = figure.AddComponent<ContactLog>();
        // A bullet heard by nobody passes a trigger heard by nobody: no pair at all.
        var stray = PhysicsScene.Bullet("Stray", new Vector3(10f, 0f, 0f), radius: 0.3f);
        var post = new SceneObject("Post");
        post.transform.position = new Vector3(10.2f, 0f, 0f);
        var postTrigger = post.AddComponent<SphereCollider>();
        postTrigger.radius = 0.3f;
        postTrigger.isTrigger = true;
        post.AddComponent<RigidBody>().isKinematic = true;
        var bullet = PhysicsScene.Bullet("Bullet", new Vector3(0.3f, 0f, 0f));

        PhysicsScene.Steps(world, 1);
        Assert.Equal(1, physics.touchingPairCount);
        Assert.Equal(new[] { "enter:Bullet" }, log.Entries);

        // Swept along its jump, the bullet still crosses the box in the step it moves; it has left by the next.
        bullet.transform.position = new Vector3(5f, 0f, 0f);
        PhysicsScene.Steps(world, 2);
        Assert.Equal(new[] { "enter:Bullet", "exit:Bullet" }, log.Entries);
        Assert.Equal(0, physics.touchingPairCount);
        Assert.NotNull(stray);
    }
}
