/*
 * Checks that the list-filling component queries empty the caller's list before adding to it, so
 * one list can serve many calls. The same list is passed to different objects in turn, and stale
 * entries would show up in the next comparison.
 */
namespace Ringfall.Engine.Tests;

public class ComponentQueryTests
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void AListKeptForReuseHoldsOnlyTheLatestFinds()
    {
        _ = new World();
        var first = new SceneObject("First");
        var firstMarker = first.AddComponent<Marker>();
        var second = new SceneObject("Second");
        var child = new SceneObject("Child");
        child.SetParent(second, worldPositionStays: false);
        var childMarker = child.AddComponent<Marker>();
        var hidden = new SceneObject("Hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var found = new List<Marker>();

        first.GetComponentsInChildren(found);
        Assert.Equal(new[] { firstMarker }, found);
        // Last time's finds, the first object's marker, are gone: only this object's tree is in the list.
        second.GetComponentsInChildren(found);
        Assert.Equal(new[] { childMarker }, found);
        // The marker sits on an inactive object, so the plain search finds nothing and still
        // clears the previous result; includeInactive brings it in.
        hidden.GetComponentsInChildren(found);
        Assert.Empty(found);
        hidden.GetComponentsInChildren(found, includeInactive: true);
        Assert.Single(found);
        child.GetComponents(found);
        Assert.Equal(new[] { childMarker }, found);
    }
}
