using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>The back key goes to the topmost open window only, or to the ground with none open.</summary>
public class WindowStackTests
{
    private readonly World world = new();
    private readonly List<string> reached = new();

    private WindowStack Stack => WindowStack.Of(world);

    // A window that notes the press and closes.
    private SceneObject Window(string name, bool active = true)
    {
        var window = new SceneObject(name);
        window.AddComponent<StackedWindow>().onCancel.AddListener(() =>
        {
            reached.Add(name);
            window.SetActive(false);
        });
        window.SetActive(active);
        return window;
    }

    private void PressCancel()
    {
        world.GetOrAddSystem<InputSystem>().Feed(new DeviceInput { cancel = true });
        world.Frame(1f / 60f);
        world.GetOrAddSystem<InputSystem>().Feed(default);
    }

    private sealed class Ground(List<string> reached) : ICancelHandler
    {
        public void OnCancel() => reached.Add("ground");
    }

    [Fact]
    public void EachPressClosesTheTopmostWindowOnlyAndTheGroundTakesItWithNoneOpen()
    {
        Stack.SetGround(new Ground(reached));
        Window("a");
        var hidden = Window("hidden", active: false);
        Window("b");
        Window("c");
        Assert.Equal(3, Stack.Count);

        PressCancel();
        Assert.Equal(["c"], reached);
        world.Frame(1f / 60f); // the press counts on its own frame only
        Assert.Equal(["c"], reached);

        // Opened now, it goes on top of those still open.
        hidden.SetActive(true);
        PressCancel();
        PressCancel();
        PressCancel();
        PressCancel();
        Assert.Equal(["c", "hidden", "b", "a", "ground"], reached);
        Assert.Equal(0, Stack.Count);
    }

    [Fact]
    public void AWindowClosedOrDestroyedUnderOthersLeavesAndAWindowTheHandlerOpensWaitsForTheNextPress()
    {
        var under = Window("under");
        var middle = Window("middle");
        var top = new SceneObject("top");
        // Backing out of a sub-window: the top opens another window as it closes.
        var next = Window("next", active: false);
        top.AddComponent<StackedWindow>().onCancel.AddListener(() =>
        {
            reached.Add("top");
            top.SetActive(false);
            next.SetActive(true);
        });

        middle.SetActive(false);
        SceneObject.Destroy(under);
        world.Frame(1f / 60f);
        Assert.Equal(1, Stack.Count);

        PressCancel();
        Assert.Equal(["top"], reached);
        Assert.Same(next.GetComponent<StackedWindow>(), Stack.Top);
        PressCancel();
        Assert.Equal(["top", "next"], reached);
    }

    [Fact]
    public void AWindowWithoutAnActionStillTakesThePressAndAClearedGroundTakesNone()
    {
        var ground = new Ground(reached);
        Stack.SetGround(ground);
        new SceneObject("mute").AddComponent<StackedWindow>();
        PressCancel();
        Assert.Empty(reached);

        Stack.Leave(Stack.Top!);
        Stack.ClearGround(new Ground(reached)); // not the ground set: it stays
        PressCancel();
        Stack.ClearGround(ground);
        PressCancel();
        Assert.Equal(["ground"], reached);
    }
}
