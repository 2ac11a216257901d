/*
 * Checks that physics queries agree with the scene after colliders move, resize, change layer,
 * join or leave. The first three tests place a few named boxes, run a real step, change something,
 * run either a tiny frame or another step, and compare the names a sphere query finds. The theory
 * applies a table of moves to one world of forty boxes and builds a second world directly in the
 * final arrangement. Both worlds must then give the same list of answers. Boxes are created
 * without naming a world, so the order in which worlds are created and made current matters.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.PhysicsTests;

/// <summary>Queries made between steps see the transforms as they stand, though only what moved is read again.</summary>
public class QueriesBetweenStepsTests
{
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A frame with no physics step in it: the queries after it read the transforms again.</summary>
    private static void FrameWithoutStep(World world) => world.Frame(0.0001f);

    /// <summary>
    /// Returns the names in the order the query wrote them, so a test that expects several names
    /// sorts them first unless the order is part of what it compares. The buffer of 64 has room for
    /// the largest scene here, which is 40 boxes.
    /// </summary>
    private static string[] Sphere(PhysicsWorld physics, Vector3 centre, float radius)
    {
        var found = new Collider[64];
        int n = physics.OverlapSphere(centre, radius, found);
        // Only the first n entries were filled; the rest of the buffer is null and would fail on
        // c.name.
        return found.Take(n).Select(c => c.name).ToArray();
    }

    [Fact]
    public void AColliderMovedByItsTransformOrByItsParentIsFoundWhereItStandsNow()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var wall = Box("Wall", new Vector3(0f, 0f, 0f), Vector3.One);
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(5f, 0f, 0f);
        var child = Box("Child", Vector3.Zero, Vector3.One);
        // With worldPositionStays false the child keeps its local position of zero, so it lands on
        // its parent at x = 5.
        child.sceneObject.SetParent(parent, worldPositionStays: false);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(new[] { "Wall" }, Sphere(physics, Vector3.Zero, 1f));
        Assert.Equal(new[] { "Child" }, Sphere(physics, new Vector3(5f, 0f, 0f), 1f));

        wall.transform.position = new Vector3(0f, 0f, 7f);
        parent.transform.position = new Vector3(30f, 0f, -4f);
        // Neither box was touched through its collider, and the child's own transform was not set
        // at all: its new place comes only from the parent.
        FrameWithoutStep(world);
        Assert.Empty(Sphere(physics, Vector3.Zero, 1f));
        Assert.Empty(Sphere(physics, new Vector3(5f, 0f, 0f), 1f));
        Assert.Equal(new[] { "Wall" }, Sphere(physics, new Vector3(0f, 0f, 7f), 1f));
        Assert.Equal(new[] { "Child" }, Sphere(physics, new Vector3(30f, 0f, -4f), 1f));
        // The child now spans z = -4.5 to -3.5, so a ray from z = -10 meets it after 5.5, well
        // within 20.
        Assert.True(physics.Raycast(new Vector3(30f, 0f, -10f), Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("Child", hit.collider.name);

        // Resized, turned under its parent, then the step reads it as it stands too.
        child.size = new Vector3(1f, 1f, 9f);
        FrameWithoutStep(world);
        // A length of 9 about z = -4 spans -8.5 to 0.5, which takes in z = 0. At its old size the
        // box ended at -3.5 and would be missed.
        Assert.Equal(new[] { "Child" }, Sphere(physics, new Vector3(30f, 0f, 0f), 0.5f));
        parent.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        PhysicsScene.Steps(world, 1);
        Assert.Empty(Sphere(physics, new Vector3(30f, 0f, 0f), 0.5f));
        // The quarter turn lays the long side along x, from 25.5 to 34.5 at z = -4. The point at x
        // = 34 is now inside, and the one at z = 0 above is clear.
        Assert.Equal(new[] { "Child" }, Sphere(physics, new Vector3(34f, 0f, -4f), 0.5f));
    }

    [Fact]
    public void AStepReadsAgainAPartMovedUnderItsBodyOrWithIt()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var carrier = new SceneObject("Carrier");
        carrier.transform.position = new Vector3(0f, 0f, 0f);
        carrier.AddComponent<RigidBody>().isKinematic = true;
        var arm = Box("Arm", new Vector3(2f, 0f, 0f), Vector3.One);
        arm.sceneObject.SetParent(carrier);
        var nested = Box("Hand", new Vector3(4f, 0f, 0f), Vector3.One);
        // The default SetParent keeps the world position, so the hand at x = 4 under the arm at x
        // = 2 gets a local offset of (2, 0, 0). The positions expected below rest on that offset.
        nested.sceneObject.SetParent(arm.sceneObject);
        PhysicsScene.Steps(world, 2);
        Assert.Equal(new[] { "Arm" }, Sphere(physics, new Vector3(2f, 0f, 0f), 0.5f));

        // The arm swings under its still body; then the body moves and carries both parts.
        arm.transform.localPosition = new Vector3(0f, 0f, 3f);
        PhysicsScene.Steps(world, 1);
        // The carrier has not moved, so a step that looked only at the body's own transform would
        // still find the arm here.
        Assert.Empty(Sphere(physics, new Vector3(2f, 0f, 0f), 0.5f));
        Assert.Equal(new[] { "Arm" }, Sphere(physics, new Vector3(0f, 0f, 3f), 0.5f));
        // The hand was not set itself: arm (0, 0, 3) plus its offset (2, 0, 0) gives (2, 0, 3).
        Assert.Equal(new[] { "Hand" }, Sphere(physics, new Vector3(2f, 0f, 3f), 0.5f));
        carrier.transform.position = new Vector3(10f, 0f, 0f);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(new[] { "Arm" }, Sphere(physics, new Vector3(10f, 0f, 3f), 0.5f));
        // Carrier 10, arm (0, 0, 3) and hand offset 2 add up through both levels to (12, 0, 3).
        Assert.Equal(new[] { "Hand" }, Sphere(physics, new Vector3(12f, 0f, 3f), 0.5f));
    }

    [Fact]
    public void AColliderThatJoinsOrLeavesBetweenStepsIsSeenByTheNextQuery()
    {
        var world = new World();
        var physics = PhysicsScene.Physics(world);
        var stays = Box("Stays", new Vector3(0f, 0f, 0f), Vector3.One);
        var leaves = Box("Leaves", new Vector3(1f, 0f, 0f), Vector3.One);
        PhysicsScene.Steps(world, 1);
        Assert.Equal(new[] { "Leaves", "Stays" }, Sphere(physics, Vector3.Zero, 2f).OrderBy(n => n));

        FrameWithoutStep(world);
        // The frame has already run when one box is switched off and another is made, so the query
        // below must notice both without a further frame or step.
        leaves.sceneObject.SetActive(false);
        var joins = Box("Joins", new Vector3(-1f, 0f, 0f), Vector3.One);
        Assert.Equal(new[] { "Joins", "Stays" }, Sphere(physics, Vector3.Zero, 2f).OrderBy(n => n));

        // Read for the queries in the next frame, it moves with its transform like any other.
        FrameWithoutStep(world);
        Assert.Equal(new[] { "Joins", "Stays" }, Sphere(physics, Vector3.Zero, 2f).OrderBy(n => n));
        joins.transform.position = new Vector3(-20f, 0f, 0f);
        // One box moves away and another is switched on in the same gap, so a moved collider and a
        // returning one are handled together.
        leaves.sceneObject.SetActive(true);
        FrameWithoutStep(world);
        Assert.Equal(new[] { "Leaves", "Stays" }, Sphere(physics, Vector3.Zero, 2f).OrderBy(n => n));
        Assert.Equal(new[] { "Joins" }, Sphere(physics, new Vector3(-20f, 0f, 0f), 1f));
        // A real step must leave the same answers as the queries gave before it, with no box lost
        // or listed twice.
        PhysicsScene.Steps(world, 1);
        Assert.Equal(new[] { "Leaves", "Stays" }, Sphere(physics, Vector3.Zero, 2f).OrderBy(n => n));
        Assert.Equal(new[] { "Joins" }, Sphere(physics, new Vector3(-20f, 0f, 0f), 1f));
    }

    /// <summary>
    /// One change to the box at index in the scene's array. It sets position, size and layer
    /// together, so a move also resets whatever it does not mean to change: box 8 starts 30 wide
    /// and becomes a unit cube in the crowd table.
    /// </summary>
    private record struct Move(int index, Vector3 position, Vector3 size, int layer);

    /// <summary>
    /// Moves after a step: within a cell, across cells, out past the grid, wide enough to leave the cells, back small,
    /// onto another layer; and most of the scene at once (the grid is then built again rather than patched).
    /// </summary>
    public static TheoryData<string> MoveTables => new() { "near", "across", "outside", "wide", "layers", "all", "crowd" };

    /// <summary>
    /// The last arm serves "all" by joining the five small tables in order. Boxes 1 and 2 occur in
    /// both "across" and "layers", so their later move wins. The crowd table lays boxes 0 to 29 out
    /// six to a row: box 8 goes to x = 2 * 1.7 - 5 = -1.6, z = 1 * 2.1 - 4 = -1.9, on layer 2.
    /// </summary>
    private static Move[] MovesOf(string table) => table switch
    {
        "near" => [new(0, new Vector3(0.3f, 0f, 0.2f), Vector3.One, 0), new(3, new Vector3(6.1f, 0f, 0f), Vector3.One, 0)],
        "across" => [new(1, new Vector3(-6f, 0f, 5f), Vector3.One, 0), new(2, new Vector3(3f, 0f, 3f), new Vector3(2f, 1f, 2f), 0)],
        "outside" => [new(4, new Vector3(40f, 0f, -35f), Vector3.One, 0), new(5, new Vector3(-50f, 0f, 0f), Vector3.One, 0)],
        "wide" => [new(6, new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 1f), 0), new(7, new Vector3(2f, 0f, 2f), Vector3.One, 0)],
        "layers" => [new(1, new Vector3(1f, 0f, 1f), Vector3.One, 5), new(2, new Vector3(1f, 0f, 1.2f), Vector3.One, 3)],
        "crowd" => [.. Enumerable.Range(0, 30).Select(i => new Move(i, new Vector3((i % 6) * 1.7f - 5f, 0f, (i / 6) * 2.1f - 4f), Vector3.One, i % 3))],
        _ => [.. MovesOf("near"), .. MovesOf("across"), .. MovesOf("outside"), .. MovesOf("wide"), .. MovesOf("layers")],
    };

    /// <summary>
    /// Creates boxes B0 to B39 in index order. Both worlds use the same order and names, so their
    /// answers can be compared as text.
    /// </summary>
    private static BoxCollider[] Scene(Func<int, (Vector3 position, Vector3 size, int layer)> place)
    {
        var boxes = new BoxCollider[40];
        for (int i = 0; i < boxes.Length; i++)
        {
            var (position, size, layer) = place(i);
            boxes[i] = Box("B" + i, position, size, layer);
        }
        return boxes;
    }

    /// <summary>
    /// Eight columns and five rows, 3 apart, from (-10, -6) to (11, 6). Box 8 opens the second row
    /// at x = -10 and is 30 wide, so it reaches from -25 to 5 across its neighbours.
    /// </summary>
    private static (Vector3, Vector3, int) Start(int i) => (new Vector3((i % 8) * 3f - 10f, 0f, (i / 8) * 3f - 6f), i == 8 ? new Vector3(30f, 1f, 1f) : Vector3.One, 0);

    /// <summary>
    /// Samples the scene as 102 strings: 90 spheres, 10 rays along z and 2 spheres at the far
    /// places the "outside" table uses. Sample points are 2.5 apart, so no point between them is
    /// more than 1.77 from one, and a radius of 2.2 leaves no gaps.
    /// </summary>
    private static List<string> Answers(PhysicsWorld physics)
    {
        var answers = new List<string>();
        var hits = new RaycastHit[16];
        for (float x = -12f; x <= 12f; x += 2.5f)
        {
            for (float z = -10f; z <= 10f; z += 2.5f)
            {
                answers.Add(string.Join(",", Sphere(physics, new Vector3(x, 0f, z), 2.2f)));
            }
            int n = physics.RaycastAll(new Vector3(x, 0f, -60f), Vector3.UnitZ, hits, 120f);
            answers.Add(string.Join(",", hits.Take(n).Select(h => h.collider.name)));
        }
        answers.Add(string.Join(",", Sphere(physics, new Vector3(40f, 0f, -35f), 1f)));
        answers.Add(string.Join(",", Sphere(physics, new Vector3(-50f, 0f, 0f), 1f)));
        return answers;
    }

    [Theory]
    [MemberData(nameof(MoveTables))]
    public void AGridKeptUpToDateAnswersAsOneBuiltFromScratch(string table)
    {
        var moves = MovesOf(table);
        (Vector3, Vector3, int) Final(int i)
        {
            // The last move of a box decides where it ends. The index -1 marks a box that no move
            // names, which then keeps its starting place.
            var last = moves.LastOrDefault(m => m.index == i, new Move(-1, default, default, 0));
            return last.index < 0 ? Start(i) : (last.position, last.size, last.layer);
        }

        var keptWorld = new World();
        var kept = PhysicsScene.Physics(keptWorld);
        var keptBoxes = Scene(Start);
        PhysicsScene.Steps(keptWorld, 1);
        // The answers are thrown away; the call makes the world serve queries before the first
        // move, so the moves change something already in use.
        Answers(kept);
        bool together = table == "crowd";
        foreach (var move in moves)
        {
            // Each move in a frame of its own, so the grid is binned again over and over between the steps.
            keptBoxes[move.index].transform.position = move.position;
            keptBoxes[move.index].size = move.size;
            keptBoxes[move.index].sceneObject.layer = move.layer;
            if (!together)
            {
                // The longest table of separate moves has ten, so these frames add up to about
                // 0.001 s and stay far short of the 0.02 s that a step takes.
                FrameWithoutStep(keptWorld);
                Answers(kept);
            }
        }
        // The crowd's moves have had no frame yet, so this one covers all thirty together.
        FrameWithoutStep(keptWorld);

        var freshWorld = new World();
        var fresh = PhysicsScene.Physics(freshWorld);
        Scene(Final);
        PhysicsScene.Steps(freshWorld, 1);
        var expected = Answers(fresh);

        // The second world was created later and its boxes were made in it, so the first is made
        // current again before it is queried.
        keptWorld.MakeCurrent();
        // The names are joined unsorted, so the two worlds must agree on the order of the results
        // as well as on which boxes are found.
        Assert.Equal(expected, Answers(kept));
    }
}
