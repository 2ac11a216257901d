/*
 * Fixes the engine's spatial conventions: +Z is forward, +Y is up, and rotations are given in
 * degrees. The tests cover directions after turning, placement through a parent, conversion
 * between Euler angles and quaternions, aiming, blending and the order of children. Vectors are
 * compared through Near, because rotation maths leaves small float errors. Tests that create scene
 * objects first construct a World, since objects need a current one.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Passes when the points are less than the tolerance apart, measured as a distance rather than
    /// per axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void TurningAboutYTurnsForwardTowardRight()
    {
        _ = new World();
        var obj = new SceneObject("Turner");
        obj.transform.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, obj.transform.forward);
        Near(-Vector3.UnitZ, obj.transform.right);
        obj.transform.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, obj.transform.forward); // positive pitch looks down
    }

    [Fact]
    public void ChildFollowsParentPlacementAndKeepsWorldPlacementWhenReparented()
    {
        _ = new World();
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child");
        child.SetParent(parent, worldPositionStays: false);
        child.transform.localPosition = new Vector3(0, 0, 1);
        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees to (2, 0, 0),
        // then moved by the parent's 10 to give 12.
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);

        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        // Without the parent, its scale has to move into the child's own for the size in the world
        // to stay the same.
        Near(new Vector3(2, 2, 2), child.transform.localScale);

        child.transform.SetParent(parent.transform, true);
        Near(new Vector3(12, 0, 0), child.transform.position);
        // Going back under the parent undoes the sum above: (12 - 10) turned back and halved gives
        // 1 along Z.
        Near(new Vector3(0, 0, 1), child.transform.localPosition);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 300)]
    [InlineData(80, 10, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // Compares rotations, not angles, because different triples can describe the same one: 350
        // degrees may come back as -10.
        Assert.True(Rotation.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void LookAtAndLookRotationPointForwardAtTheTarget()
    {
        _ = new World();
        var obj = new SceneObject("Looker");
        obj.transform.position = new Vector3(1, 0, 1);
        obj.transform.LookAt(new Vector3(1, 0, -5));
        Near(-Vector3.UnitZ, obj.transform.forward);
        Near(Vector3.UnitY, obj.transform.up);
        var q = Rotation.LookRotation(new Vector3(1, 1, 0));
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), Vector3.Transform(Vector3.UnitZ, q));
        // A zero vector has no direction, so the result is the identity rather than NaN values.
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void NlerpBlendsHalfWayAndStaysNormalised()
    {
        var a = Rotation.Euler(0, 0, 0);
        var b = Rotation.Euler(0, 90, 0);
        var half = Rotation.Nlerp(a, b, 0.5f);
        Assert.Equal(1f, half.Length(), 4);
        // Halfway is the one interior point where a normalised linear blend matches the true angle
        // by symmetry. At other fractions it would drift slightly from an even turn.
        Assert.Equal(45f, Rotation.ToEuler(half).Y, 1);
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        _ = new World();
        var parent = new SceneObject("Parent");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.SetParent(parent);
        b.SetParent(parent);
        // The children were in the order A, B; moving A to the end gives B, A.
        a.transform.SetAsLastSibling();
        Assert.Equal(new[] { "B", "A" }, parent.Children.Select(c => c.name));
        Assert.Equal(a.transform, parent.transform.Find("A"));
        // A is already a child of the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }
}
