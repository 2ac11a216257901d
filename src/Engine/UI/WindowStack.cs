namespace Ringfall.Engine.UI;

/// <summary>
/// The windows open on the screen, the last opened on top. The back key (cancel) is read here once a frame and goes
/// to the topmost window only, so two windows never both act on one press; what a window does with it is its own.
/// With no window open it goes to the ground handler, if the screen set one (a level opens its pause window then).
/// Windows push themselves when they open and leave when they close or go with their scene, so each scene builds a
/// stack of its own. The stack only routes the key: a window that stops the game holds its own reason for it.
/// </summary>
public sealed class WindowStack : WorldSystem
{
    // A handful at most, so a list beats anything cleverer and walks without allocating.
    private readonly List<ICancelHandler> open = new(8);
    private InputSystem? input;

    /// <summary>The window stack of a world, made on first use.</summary>
    public static WindowStack Of(World world) => world.GetOrAddSystem<WindowStack>();

    /// <summary>Number of windows open.</summary>
    public int Count => open.Count;

    /// <summary>The topmost window, or null when none is open.</summary>
    public ICancelHandler? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>What the back key does with no window open, or null for nothing.</summary>
    public ICancelHandler? Ground { get; private set; }

    /// <summary>Puts a window on top; one already open moves to the top.</summary>
    public void Push(ICancelHandler window)
    {
        ArgumentNullException.ThrowIfNull(window);
        open.Remove(window);
        open.Add(window);
    }

    /// <summary>Takes a window off wherever it is (a window under others may close with them); false when it was not open.</summary>
    public bool Leave(ICancelHandler window) => open.Remove(window);

    /// <summary>Whether the window is open on the stack.</summary>
    public bool Contains(ICancelHandler window) => open.Contains(window);

    /// <summary>Sets what the back key does with no window open.</summary>
    public void SetGround(ICancelHandler ground) => Ground = ground;

    /// <summary>Clears the ground handler if it is still the given one (a newer scene's may have replaced it).</summary>
    public void ClearGround(ICancelHandler ground)
    {
        if (Ground == ground)
        {
            Ground = null;
        }
    }

    /// <summary>Gives one back-key press to the topmost window, or to the ground with none open.</summary>
    public void Cancel()
    {
        // Taken before the call: a window the handler opens (the ground opening the pause) does not get this press too.
        var target = Top ?? Ground;
        target?.OnCancel();
    }

    // After the frame's updates and routines, so a window one of them opened this frame (a level-up) is already on top.
    public override void OnAfterRoutines()
    {
        input ??= world.GetOrAddSystem<InputSystem>();
        if (input.cancelPressed)
        {
            Cancel();
        }
    }
}
