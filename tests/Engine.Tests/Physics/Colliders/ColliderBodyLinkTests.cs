using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>A collider belongs to the nearest body above it as bodies join, leave and objects change parents between steps.</summary>
public class ColliderBodyLinkTests
{
    [Fact]
    public void AColliderBelongsToTheBodyAboveItWhateverChangesOnItsWayOrElsewhere()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        physics.gravity = Vector3.Zero;
        // A carrier and a part of it that overlap: one body's own colliders make no pair, two bodies' do.
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent<SphereCollider>().radius = 0.5f;
        var part = new SceneObject("Part");
        part.SetParent(carrier, worldPositionStays: false);
        part.transform.localPosition = new Vector3(0.3f, 0f, 0f);
        part.AddComponent<SphereCollider>().radius = 0.2f;
        var other = PhysicsScene.Ball("Other", new Vector3(20f, 0f, 0f));
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.touchingPairCount);

        // The carrier gains a body: the part is one of its colliders, not the static world's.
        carrier.AddComponent<RigidBody>();
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.touchingPairCount);

        // A body joining and leaving elsewhere changes nothing here.
        var stranger = PhysicsScene.Ball("Stranger", new Vector3(-20f, 0f, 0f));
        PhysicsScene.Steps(world, 1);
        SceneObject.Destroy(stranger.sceneObject);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.touchingPairCount);

        // Moved under another body where it stands, the part is that body's and touches the carrier.
        part.SetParent(other.sceneObject, worldPositionStays: true);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(1, physics.touchingPairCount);

        // Back under the carrier: one body's colliders again.
        part.SetParent(carrier, worldPositionStays: true);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(0, physics.touchingPairCount);
    }
}
