/*
 * Compares the physics' pair finding with a plain check of every pair, and checks that stepping
 * and querying allocate no memory once warm. The first test builds one seeded scene twice, steps
 * one world as it is and the other with useAllPairs set, then expects equal pair and contact
 * counts. The second runs a long warm-up on another scene before it measures allocated bytes. Both
 * take their scene from RandomScene, where the seed fixes the whole layout, and EventCounter gives
 * the triggers a listener.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

public class BroadphaseTests
{
    /// <summary>A random mix of shapes, sizes, bodies and triggers, with some big scenery.</summary>
    private static World RandomScene(int seed)
    {
        var world = new World();
        var random = new Random(seed);
        // None of these calls is handed the world, so the objects rely on the World created just
        // above.
        PhysicsScene.Ground(80f);
        PhysicsScene.StaticBox("Wall", new Vector3(0f, 1f, 30f), new Vector3(60f, 2f, 1f));
        for (int i = 0; i < 400; i++)
        {
            var obj = new SceneObject("Thing" + i);
            obj.transform.position = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 3f, random.NextSingle() * 60f - 30f);
            obj.transform.rotation = Rotation.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
            // Sizes run from 0.1 to 1.6, or to 12.1 when i is a multiple of 17, so small and very
            // large colliders mix.
            float size = 0.1f + random.NextSingle() * (i % 17 == 0 ? 12f : 1.5f);
            Collider collider = (i % 3) switch
            {
                0 => obj.AddComponent<SphereCollider>(),
                1 => obj.AddComponent<BoxCollider>(),
                _ => obj.AddComponent<CapsuleCollider>(),
            };
            obj.transform.localScale = new Vector3(size);
            collider.isTrigger = i % 5 == 0;
            if (collider.isTrigger)
            {
                // Heard, so the physics keeps its pairs.
                obj.AddComponent<EventCounter>();
            }
            // By i % 4, 0 and 2 get a kinematic body, 1 a dynamic one and 3 none. Object 15, for
            // example, is a sphere trigger without a body.
            if (i % 4 != 3)
            {
                obj.AddComponent<RigidBody>().isKinematic = i % 2 == 0;
            }
        }
        return world;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGridFindsTheSamePairsAsComparingEveryPair(int seed)
    {
        var gridWorld = RandomScene(seed);
        var gridPhysics = PhysicsScene.Physics(gridWorld);
        gridPhysics.Simulate(0.02f);
        int gridPairs = gridPhysics.touchingPairCount;
        int gridContacts = gridPhysics.contactPointCount;

        var allWorld = RandomScene(seed);
        var allPhysics = PhysicsScene.Physics(allWorld);
        // Set before the only step, so that step's pairs come from the full comparison.
        allPhysics.useAllPairs = true;
        allPhysics.Simulate(0.02f);

        // Without this floor, two empty results would count as agreement.
        Assert.True(gridPairs > 100, "the scene should be crowded, found " + gridPairs);
        Assert.Equal(allPhysics.touchingPairCount, gridPairs);
        Assert.Equal(allPhysics.contactPointCount, gridContacts);
    }

    private sealed class EventCounter : Component
    {
        public int Events;

        protected internal override void OnTriggerEnter(Collider other) => Events++;

        protected internal override void OnTriggerExit(Collider other) => Events++;

        protected internal override void OnCollisionEnter(Collision collision) => Events++;
    }

    [Fact]
    public void StepsQueriesAndNotificationsAllocateNothingOnceWarm()
    {
        var world = RandomScene(7);
        var physics = PhysicsScene.Physics(world);
        var listener = new SceneObject("Listener");
        var zone = listener.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 3f;
        var counter = listener.AddComponent<EventCounter>();
        listener.AddComponent<RigidBody>().isKinematic = true;
        var colliders = new Collider[64];
        var hits = new RaycastHit[64];
        // The listener swings 25 units either way, one round taking about 126 steps, so it keeps
        // meeting and leaving things. The queries write into arrays made once outside.
        void Step(int i)
        {
            listener.transform.position = new Vector3(MathF.Sin(i * 0.05f) * 25f, 1f, 0f);
            physics.Simulate(0.02f);
            physics.OverlapSphere(new Vector3(i % 20, 0f, 0f), 3f, colliders);
            physics.OverlapBox(Vector3.Zero, new Vector3(2f), Quaternion.Identity, colliders);
            physics.RaycastAll(new Vector3(-30f, 1f, 0f), Vector3.UnitX, hits, 60f);
            physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f);
        }
        for (int i = 0; i < 300; i++)
        {
            Step(i);
        }
        int eventsBefore = counter.Events;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The index carries on from 300, so the listener's path has no jump between warm-up and
        // measurement.
        for (int i = 300; i < 500; i++)
        {
            Step(i);
        }
        // Read before the assertions, whose own allocations must not count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(counter.Events > eventsBefore, "the moving trigger should meet things");
        Assert.Equal(0, allocated);
    }
}
