/*
 * Checks when overlapping triggers report an enter and an exit, and to whom. The tests move,
 * deactivate or destroy objects between calls to PhysicsScene.Steps, and the following step turns
 * each change into notifications, which ContactLog records for comparison. HitBox builds the
 * target that two of the tests share: a kinematic body with its collider and log on a child
 * object. One test also deactivates a bullet from inside its own notification, while the step is
 * still running.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

public class TriggerTests
{
    /// <summary>An enemy hit box: a 0.5-unit box on a child of a body, like the one bullets look for.</summary>
    private static (BoxCollider box, ContactLog log) HitBox(Vector3 position)
    {
        var root = new SceneObject("Enemy");
        root.transform.position = position;
        var body = root.AddComponent<RigidBody>();
        body.useGravity = false;
        body.isKinematic = true;
        var hit = new SceneObject("HitBox");
        hit.SetParent(root, worldPositionStays: false);
        var box = hit.AddComponent<BoxCollider>();
        // The box is not made a trigger here; the bullets bring the trigger side of the pair.
        box.size = new Vector3(0.5f, 0.5f, 0.5f);
        return (box, hit.AddComponent<ContactLog>());
    }

    public static TheoryData<float, float> Crossings => new()
    {
        // speed in units per second, start offset along the path (shifts where the steps fall)
        { 40f, 0f }, { 40f, 0.13f }, { 40f, 0.37f }, { 40f, 0.61f },
        { 50f, 0f }, { 50f, 0.21f }, { 50f, 0.5f }, { 50f, 0.77f },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void ABulletSpeedTriggerCrossingASmallHitBoxEntersOnceAndLeavesOnce(float speed, float startOffset)
    {
        var world = new World();
        var (_, boxLog) = HitBox(new Vector3(0f, 1f, 0f));
        var bullet = PhysicsScene.Bullet("Bullet", new Vector3(-5f + startOffset, 1f, 0f), radius: 0.05f);
        var bulletLog = bullet.sceneObject.AddComponent<ContactLog>();
        // A step is 0.8 or 1 unit, while box and bullet together span only 0.6, so a bullet can
        // jump clean over. At speed 50 with offset 0.5 it stops at -0.5 and then 0.5, outside the
        // box both times, and only the path between them can give the enter.
        float step = speed * 0.02f;
        for (int i = 0; i < 25; i++)
        {
            // Bullets move their transform in the fixed pass, as the game's projectiles do.
            bullet.transform.position += new Vector3(step, 0f, 0f);
            PhysicsScene.Steps(world, 1);
        }
        // Makes sure the bullet went well past the box, so that the exit had steps in which to
        // arrive.
        Assert.True(bullet.transform.position.X > 3f);
        Assert.Equal(new[] { "enter:HitBox", "exit:HitBox" }, bulletLog.Entries);
        Assert.Equal(new[] { "enter:Bullet", "exit:Bullet" }, boxLog.Entries);
    }

    [Fact]
    public void ATriggerEntersOnceWhileOverlappedAndAgainAfterPartingAndMeeting()
    {
        var world = new World();
        var zone = new SceneObject("Zone");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.radius = 2f;
        sphere.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var walker = PhysicsScene.Ball("Walker", new Vector3(0f, 0f, 1f));
        walker.useGravity = false;
        var walkerLog = walker.sceneObject.AddComponent<ContactLog>();

        // The walker stays inside the radius of 2 for all 30 steps, and that must give one enter,
        // not one per step.
        PhysicsScene.Steps(world, 30);
        Assert.Equal(new[] { "enter:Walker" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter:Zone" }, walkerLog.Entries);

        // At 20 the walker is far outside, which ends the pair. Coming back to -1, on the other
        // side of the centre, begins a new one.
        walker.position = new Vector3(0f, 0f, 20f);
        PhysicsScene.Steps(world, 5);
        walker.position = new Vector3(0f, 0f, -1f);
        PhysicsScene.Steps(world, 5);
        Assert.Equal(new[] { "enter:Walker", "exit:Walker", "enter:Walker" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone", "enter:Zone" }, walkerLog.Entries);
    }

    [Fact]
    public void TriggersNeedABodyOnOneSide()
    {
        var world = new World();
        var zone = new SceneObject("Zone");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        // The rock overlaps the zone from the start, but neither object has a body, so nothing is
        // reported.
        PhysicsScene.StaticBox("Rock", Vector3.Zero, Vector3.One);
        PhysicsScene.Steps(world, 3);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AColliderThatLeavesMidStepOrIsDestroyedLeavesNoTraceAndBreaksNothing()
    {
        var world = new World();
        var (box, boxLog) = HitBox(Vector3.Zero);
        var first = PhysicsScene.Bullet("First", new Vector3(0.1f, 0f, 0f));
        var second = PhysicsScene.Bullet("Second", new Vector3(-0.2f, 0f, 0f));
        // The first bullet goes back to its pool when it hits: it must hear nothing more this step.
        var firstLog = first.sceneObject.AddComponent<ContactLog>();
        // Runs inside the bullet's own enter notification, so the collider leaves while the step
        // is still delivering.
        firstLog.OnEnter = _ => first.sceneObject.SetActive(false);

        PhysicsScene.Steps(world, 1);
        // A second entry would mean that the bullet was told something after it had been switched
        // off.
        Assert.Single(firstLog.Entries);
        // The box still hears of the first bullet, although that bullet deactivates itself in the
        // same step.
        Assert.Contains("enter:First", boxLog.Entries);
        Assert.Contains("enter:Second", boxLog.Entries);

        // Destroying the hit box mid-contact: no exit is owed, nothing throws, and the pair is dropped.
        SceneObject.Destroy(box.transform.parent!.sceneObject);
        PhysicsScene.Steps(world, 3);
        Assert.Equal(0, PhysicsScene.Physics(world).touchingPairCount);
        // The second bullet was touching the box when it was destroyed, and must itself stay
        // registered.
        Assert.True(second.isRegistered);

        // Back from the pool at the same place: a fresh enter with a new hit box.
        var (_, newLog) = HitBox(Vector3.Zero);
        // The callback is still attached, so the bullet switches itself off again at this enter,
        // and the new box must hear of it all the same.
        first.sceneObject.SetActive(true);
        PhysicsScene.Steps(world, 1);
        Assert.Contains("enter:First", newLog.Entries);
    }

    [Fact]
    public void DeactivatingAColliderReportsTheExitToTheOtherSideOnly()
    {
        var world = new World();
        var zone = new SceneObject("Zone");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var visitor = PhysicsScene.Bullet("Visitor", Vector3.Zero);
        var visitorLog = visitor.sceneObject.AddComponent<ContactLog>();
        PhysicsScene.Steps(world, 2);

        // Switched off between steps, so the zone learns of it in the next step. The visitor is
        // inactive by then and gets no exit of its own.
        visitor.sceneObject.SetActive(false);
        PhysicsScene.Steps(world, 2);
        Assert.Equal(new[] { "enter:Visitor", "exit:Visitor" }, zoneLog.Entries);
        Assert.Equal(new[] { "enter:Zone" }, visitorLog.Entries);
    }
}
