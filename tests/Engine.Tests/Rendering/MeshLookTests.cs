/*
 * Covers what the render system gathers for drawing: the set of visible MeshLook components, the
 * matrix that places one, and the SceneLighting in force. The tests change components and active
 * states and then read RenderSystem or the look directly. Switching something off shows at once,
 * while a destroyed object is checked after a frame has run.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests;

public class MeshLookTests
{
    /// <summary>
    /// The kinds given to the looks double as sort keys, so the comparisons do not depend on the
    /// order in which RenderSystem keeps its list.
    /// </summary>
    private static MeshLook Look(SceneObject owner, PrimitiveKind kind = PrimitiveKind.Box)
    {
        var look = owner.AddComponent<MeshLook>();
        look.kind = kind;
        return look;
    }

    [Fact]
    public void OnlyEnabledLooksOnActiveObjectsAreDrawn()
    {
        var world = new World();
        var render = world.GetOrAddSystem<RenderSystem>();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);
        var a = Look(parent);
        var b = Look(child, PrimitiveKind.Sphere);
        var c = Look(new SceneObject("Other"), PrimitiveKind.Cone);
        Assert.Equal(new[] { a, b, c }, render.Looks.OrderBy(l => l.kind));

        // Switching the parent off hides the child's look too, though neither look's own enabled
        // flag is touched. Switching it on brings both back.
        parent.SetActive(false);
        Assert.Equal(new[] { c }, render.Looks);
        parent.SetActive(true);
        b.enabled = false;
        Assert.Equal(new[] { a, c }, render.Looks.OrderBy(l => l.kind));

        SceneObject.Destroy(c.sceneObject);
        // Lets the destruction finish, so that the look has left the list.
        world.Frame(1f / 60f);
        Assert.Equal(new[] { a }, render.Looks);
        b.enabled = true;
        Assert.Equal(new[] { a, b }, render.Looks.OrderBy(l => l.kind));
    }

    [Fact]
    public void TheWorldMatrixAppliesSizeThenTurnThenCentreThenTheObjectsTransform()
    {
        var world = new World();
        var owner = new SceneObject("Owner");
        owner.transform.position = new Vector3(1f, 2f, 3f);
        owner.transform.rotation = Rotation.Euler(0f, 90f, 0f); // forward turns to +x
        var look = Look(owner);
        look.size = new Vector3(2f, 1f, 1f);
        look.center = new Vector3(0f, 0f, 1f);

        // The box's right face centre: stretched to x = 1, moved forward 1, then turned a quarter right.
        Vector3 corner = Vector3.Transform(new Vector3(0.5f, 0f, 0f), look.WorldMatrix());
        // Size and centre take the point to (1, 0, 1). The quarter turn makes that (1, 0, -1), and
        // the position (1, 2, 3) moves it to (2, 2, 2).
        Assert.Equal(2f, corner.X, 4);
        Assert.Equal(2f, corner.Y, 4);
        Assert.Equal(2f, corner.Z, 4);

        // The look's own turn comes after size and before centre. The point goes from (1, 0, 0) to
        // (0, 1, 0), which adds 1 to the owner's height of 2.
        look.orientation = Rotation.Euler(0f, 0f, 90f);
        Vector3 turned = Vector3.Transform(new Vector3(0.5f, 0f, 0f), look.WorldMatrix());
        Assert.Equal(3f, turned.Y, 4); // the stretched axis now stands up
        Assert.Equal(1f, look.EffectiveShadowRadius(), 4);
    }

    [Fact]
    public void TheLatestEnabledLightingIsUsedAndTheEarlierOneReturnsWhenItGoes()
    {
        var world = new World();
        var render = world.GetOrAddSystem<RenderSystem>();
        Assert.Null(render.lighting);
        var first = new SceneObject("First").AddComponent<SceneLighting>();
        var second = new SceneObject("Second").AddComponent<SceneLighting>();
        Assert.Same(second, render.lighting);
        second.enabled = false;
        Assert.Same(first, render.lighting);
        // A zero vector has no direction to normalise, so the setter falls back to straight down.
        first.sunDirection = Vector3.Zero;
        Assert.Equal(-Vector3.UnitY, first.sunDirection);
    }
}
