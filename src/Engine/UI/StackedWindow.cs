namespace Ringfall.Engine.UI;

/// <summary>
/// Puts the window it sits on on the <see cref="WindowStack"/> while the window shows: it pushes itself when the
/// window opens and leaves when it closes or goes with its scene. When the back key reaches it, it runs
/// <see cref="onCancel"/>; a window with nothing there still takes the key, so nothing beneath it acts on it.
/// </summary>
public sealed class StackedWindow : Component, ICancelHandler
{
    /// <summary>What the back key does to this window.</summary>
    public readonly UiEvent onCancel = new();

    protected internal override void OnEnable() => WindowStack.Of(sceneObject.world).Push(this);

    protected internal override void OnDisable() => sceneObject.world.GetSystem<WindowStack>()?.Leave(this);

    /// <inheritdoc/>
    public void OnCancel() => onCancel.Invoke();
}
