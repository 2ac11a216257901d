/*
 * Tests what each physics query reports: layer masks, triggers, hit order and distance, rotated
 * boxes, full buffers and colliders newer than the last step. Each test creates a World, fills it
 * through Put or the PhysicsScene builders, and calls the PhysicsWorld directly. Queries write
 * into a buffer the test supplies and return how many entries they filled, so results are cut to
 * that count before they are compared. The last two tests use the same scenes for explosion forces
 * and for the debug wireframes.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

public class QueryTests
{
    private const int EnemyLayer = 8;
    private const int GroundLayer = 9;

    private static SceneObject Put(string name, Vector3 position, int layer, bool trigger = false)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = position;
        // The size stays at its default of one unit a side, which the distances expected further
        // down depend on.
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Sorted because the overlap tests check which colliders are found, not their order. The span
    /// must already be cut to the count returned, since later entries are null.
    /// </summary>
    private static string[] Names(Span<Collider> found) => found.ToArray().Select(c => c.name).OrderBy(n => n).ToArray();

    public static TheoryData<string> QueryKinds => new() { "sphere", "box", "capsule", "ray", "rayAll" };

    [Theory]
    [MemberData(nameof(QueryKinds))]
    public void QueriesFindOnlyTheLayersOfTheirMaskAndIncludeTriggers(string kind)
    {
        var world = new World();
        Put("Plain", new Vector3(0f, 0f, 0f), 0);
        Put("Enemy", new Vector3(0f, 0f, 2f), EnemyLayer, trigger: true);
        Put("Floor", new Vector3(0f, 0f, 4f), GroundLayer);
        PhysicsScene.Steps(world, 1);
        var physics = PhysicsScene.Physics(world);

        // Runs the query named by kind with the given mask. Each shape is placed to reach all
        // three boxes, at z = 0, 2 and 4, so only the mask and the trigger setting can leave one
        // out.
        string[] Find(int mask)
        {
            var colliders = new Collider[8];
            var hits = new RaycastHit[8];
            int n;
            switch (kind)
            {
                case "sphere":
                    n = physics.OverlapSphere(new Vector3(0f, 0f, 2f), 3f, colliders, mask);
                    return Names(colliders.AsSpan(0, n));
                case "box":
                    // The second vector holds half extents: 3 either side of z = 2 covers -1 to 5.
                    n = physics.OverlapBox(new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 3f), Quaternion.Identity, colliders, mask);
                    return Names(colliders.AsSpan(0, n));
                case "capsule":
                    n = physics.OverlapCapsule(new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, 5f), 0.6f, colliders, mask);
                    return Names(colliders.AsSpan(0, n));
                case "ray":
                    return physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit, 100f, mask) ? new[] { hit.collider.name } : Array.Empty<string>();
                default:
                    n = physics.RaycastAll(new Vector3(0f, 0f, -5f), Vector3.UnitZ, hits, 100f, mask);
                    return hits.Take(n).Select(h => h.collider.name).OrderBy(x => x).ToArray();
            }
        }

        // A single ray reports just the nearest collider the mask lets through. From z = -5 that
        // is Plain with every layer, and Enemy once layer 0 is masked out.
        bool firstOnly = kind == "ray";
        Assert.Equal(firstOnly ? new[] { "Plain" } : new[] { "Enemy", "Floor", "Plain" }, Find(Layers.AllMask));
        Assert.Equal(new[] { "Enemy" }, Find(1 << EnemyLayer));
        Assert.Equal(firstOnly ? new[] { "Enemy" } : new[] { "Enemy", "Floor" }, Find((1 << EnemyLayer) | (1 << GroundLayer)));
        // No box is on layer 20, so the mask matches nothing.
        Assert.Empty(Find(1 << 20));
        // Switched off last, because the checks above need triggers to count. Enemy is the one
        // trigger and the one box on its layer, so nothing is left to find.
        physics.queriesHitTriggers = false;
        Assert.Empty(Find(1 << EnemyLayer));
    }

    [Fact]
    public void RaycastAllReturnsEveryHitAlongTheRayNearestFirst()
    {
        var world = new World();
        // The boxes are made out of distance order, so the order expected below cannot come from
        // the order of creation.
        Put("Far", new Vector3(8f, 0f, 0f), 0);
        Put("Near", new Vector3(2f, 0f, 0f), 0);
        Put("Middle", new Vector3(5f, 0f, 0f), 0);
        Put("Behind", new Vector3(-3f, 0f, 0f), 0);
        Put("Aside", new Vector3(5f, 0f, 3f), 0);
        Put("TooFar", new Vector3(30f, 0f, 0f), 0);
        Put("Around", new Vector3(0f, 0f, 0f), 0); // the ray starts inside it
        PhysicsScene.Steps(world, 1);
        var physics = PhysicsScene.Physics(world);

        var hits = new RaycastHit[8];
        // The direction has length 2 on purpose, yet distances come back in world units: Near's
        // face is at 2 - 0.5 = 1.5, where an unscaled ray parameter would read 0.75.
        int n = physics.RaycastAll(Vector3.Zero, new Vector3(2f, 0f, 0f), hits, 20f);
        Assert.Equal(new[] { "Near", "Middle", "Far" }, hits.Take(n).Select(h => h.collider.name));
        Assert.Equal(new[] { 1.5f, 4.5f, 7.5f }, hits.Take(n).Select(h => MathF.Round(h.distance, 3)));
        // The normal points back against the ray, out of the face it struck.
        Assert.Equal(new Vector3(-1f, 0f, 0f), hits[0].normal);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), hits[0].point);

        var two = new RaycastHit[2];
        // A buffer that is too small must keep the nearest hits, not the first ones met: Far was
        // made before both of these.
        Assert.Equal(2, physics.RaycastAll(Vector3.Zero, Vector3.UnitX, two, 20f));
        Assert.Equal(new[] { "Near", "Middle" }, two.Select(h => h.collider.name));

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var first, 20f));
        Assert.Equal("Near", first.collider.name);
        // Near's face is at 1.5, so a reach of 1.4 stops just short of it.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 1.4f));
    }

    /// <summary>
    /// The ray starts at y = 2 and is 3 long, so it ends at y = -1. A top at 1.5 is met after 0.5,
    /// and one at -1.2 would need 3.2. With the top at 2.5 the box spans 1.5 to 2.5, so the ray
    /// starts inside it and reports nothing.
    /// </summary>
    public static TheoryData<float, bool> GroundTests => new()
    {
        // height of the ground top relative to the tested point; found when between 2 above and 1 below
        { 0f, true }, { -0.9f, true }, { 1.5f, true }, { -1.2f, false }, { 2.5f, false },
    };

    [Theory]
    [MemberData(nameof(GroundTests))]
    public void ADownwardRayFindsGroundWithinItsReach(float groundTop, bool found)
    {
        var world = new World();
        var ground = PhysicsScene.Ground();
        ground.sceneObject.layer = GroundLayer;
        // The ground box is 1 high, so its centre goes half a unit below the wanted top.
        ground.transform.position = new Vector3(0f, groundTop - 0.5f, 0f);
        var point = new Vector3(30f, 0f, -20f);
        // No step or frame has run, so the query itself has to pick up the ground at its new
        // height. The point at (30, -20) lies within the ground's 50 units either side.
        bool hit = PhysicsScene.Physics(world).Raycast(point + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out _, 3f, 1 << GroundLayer);
        Assert.Equal(found, hit);
    }

    [Fact]
    public void AnOrientedBoxQueryFollowsItsRotation()
    {
        var world = new World();
        var corner = PhysicsScene.Ball("Corner", new Vector3(1.8f, 0f, 1.8f), radius: 0.1f);
        corner.isKinematic = true;
        var physics = PhysicsScene.Physics(world);
        var found = new Collider[4];
        // A 2x2 box turned 45 degrees about y reaches only 1.41 along the diagonal.
        Assert.Equal(0, physics.OverlapBox(Vector3.Zero, new Vector3(1f, 1f, 1f), Rotation.Euler(0f, 45f, 0f), found));
        // The ball begins at 1.8 - 0.1 = 1.7 on both axes, beyond the unturned box's edge at 1;
        // the next box reaches 2 and takes it in.
        Assert.Equal(0, physics.OverlapBox(Vector3.Zero, new Vector3(1f, 1f, 1f), Quaternion.Identity, found));
        Assert.Equal(1, physics.OverlapBox(Vector3.Zero, new Vector3(2f, 1f, 2f), Quaternion.Identity, found));
        // Turned by 45 degrees, the long half extent of 1 lies along the diagonal, and the ball's
        // centre is 0.71 along it from the box's centre. Unturned, the box would end at x = 1.5
        // and miss.
        Assert.Equal(1, physics.OverlapBox(new Vector3(1.3f, 0f, 1.3f), new Vector3(0.2f, 1f, 1f), Rotation.Euler(0f, 45f, 0f), found));
    }

    [Fact]
    public void QueriesSeeCollidersMadeSinceTheLastStepAndAFullBufferStops()
    {
        var world = new World();
        // The step runs on an empty scene, so all five boxes are newer than the last step.
        PhysicsScene.Steps(world, 1);
        for (int i = 0; i < 5; i++)
        {
            Put("Box" + i, new Vector3(i * 0.1f, 0f, 0f), 0);
        }
        var physics = PhysicsScene.Physics(world);
        var found = new Collider[8];
        Assert.Equal(5, physics.OverlapSphere(Vector3.Zero, 1f, found));
        // Five boxes match, but the span holds three, so the query stops there and returns 3
        // rather than the full number.
        Assert.Equal(3, physics.OverlapSphere(Vector3.Zero, 1f, found.AsSpan(0, 3)));
        // Off and on again before the next step (a pooled object) is still one collider.
        var pooled = found[0].sceneObject;
        pooled.SetActive(false);
        Assert.Equal(4, physics.OverlapSphere(Vector3.Zero, 1f, found));
        pooled.SetActive(true);
        // A sixth result would mean the collider was registered a second time when it was switched
        // back on.
        Assert.Equal(5, physics.OverlapSphere(Vector3.Zero, 1f, found));
        PhysicsScene.Steps(world, 1);
        Assert.Equal(5, physics.OverlapSphere(Vector3.Zero, 1f, found));
    }

    [Fact]
    public void ExplosionsPushMoreNearTheCentreNothingOutsideAndOncePerColliderFound()
    {
        var world = new World();
        var bodies = new List<RigidBody>();
        foreach (float distance in new[] { 1f, 3f, 5f, 7f })
        {
            var body = PhysicsScene.Ball("At" + distance, new Vector3(distance, 0f, 10f), radius: 0.2f);
            // Without gravity the balls stay level with the centre, so their distances remain
            // exactly 1, 3, 5 and 7 through the steps.
            body.useGravity = false;
            bodies.Add(body);
        }
        // A body with two colliders at distance 3, like an enemy's body and hit box.
        var twin = PhysicsScene.Ball("Twin", new Vector3(-3f, 0f, 10f), radius: 0.2f);
        twin.useGravity = false;
        var part = new SceneObject("TwinPart");
        // The part sits at the twin's own position and has no body, so its collider's
        // attachedRigidbody is the twin.
        part.SetParent(twin.sceneObject, worldPositionStays: false);
        part.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        PhysicsScene.Steps(world, 1);

        var centre = new Vector3(0f, 0f, 10f);
        var physics = PhysicsScene.Physics(world);
        var found = new Collider[16];
        // The ball at 7 has radius 0.2 and starts at 6.8, outside the radius of 6.
        int n = physics.OverlapSphere(centre, 6f, found);
        Assert.Equal(5, n); // 1, 3, 5 and both colliders of the twin
        for (int i = 0; i < n; i++)
        {
            // One call for each collider, so the twin receives the force twice.
            found[i].attachedRigidbody!.AddExplosionForce(100f, centre, 6f, 0f, ForceMode.Impulse);
        }
        bodies[3].AddExplosionForce(100f, centre, 6f, 0f, ForceMode.Impulse); // outside the radius: nothing
        PhysicsScene.Steps(world, 1);

        float[] speeds = bodies.Select(b => b.velocity.X).ToArray();
        Assert.True(speeds[0] > speeds[1] && speeds[1] > speeds[2] && speeds[2] > 0f, string.Join(", ", speeds));
        // The distance is taken to the body's position, not to its surface: 100 * 5/6 = 83.33 at
        // distance 1, and 50 at distance 3.
        Assert.Equal(100f * (1f - 1f / 6f), speeds[0], 2); // linear fall-off, mass 1
        Assert.Equal(0f, speeds[3]);
        // Two pushes of 50 in the opposite direction give the twin -100.
        Assert.Equal(-2f * speeds[1], twin.velocity.X, 2);
    }

    [Fact]
    public void TheDebugViewListsEveryColliderShape()
    {
        var world = new World();
        PhysicsScene.Ground();
        PhysicsScene.Ball("Ball", new Vector3(0f, 3f, 0f));
        PhysicsScene.Capsule("Capsule", new Vector3(2f, 3f, 0f)).isKinematic = true;
        PhysicsScene.Bullet("Bullet", new Vector3(4f, 3f, 0f));
        var physics = PhysicsScene.Physics(world);
        physics.debugDraw = true;
        var frames = new ColliderWireframe[8];
        int n = physics.GetWireframes(frames);
        // Ground, ball, capsule and bullet are all listed although no step has run.
        Assert.Equal(4, n);
        var capsule = frames.Take(n).Single(f => f.kind == ShapeKind.Capsule);
        Assert.True(capsule.isKinematic && capsule.hasBody);
        Assert.Equal(1f, Vector3.Distance(capsule.segmentStart, capsule.segmentEnd), 3); // 1.8 tall less two 0.4 round ends
        // The bullet is the one trigger, and the ground, checked next, is the one collider without
        // a body.
        Assert.Single(frames.Take(n), f => f.isTrigger);
        Assert.Single(frames.Take(n), f => !f.hasBody);
    }
}
