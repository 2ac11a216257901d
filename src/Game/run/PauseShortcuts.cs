using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Run;

/// <summary>
/// Esc with no window open pauses the run (the level's ground on the window stack; the open pause window takes the
/// next Esc itself), and losing the window's focus pauses it too. Only a running game is paused this way, so Esc
/// never resumes or covers a run that something else (an end of run, the social service) stopped.
/// </summary>
public class PauseShortcuts : Component, ICancelHandler
{
    public GameMenu? gameMenu;

    protected override void OnEnable()
    {
        Application.focusChanged += OnFocusChanged;
        WindowStack.Of(World.Current).SetGround(this);
    }

    protected override void OnDisable()
    {
        Application.focusChanged -= OnFocusChanged;
        World.Current.GetSystem<WindowStack>()?.ClearGround(this);
    }

    /// <inheritdoc/>
    public void OnCancel() => PauseIfRunning();

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            PauseIfRunning();
        }
    }

    private void PauseIfRunning()
    {
        if (gameMenu != null && !gameMenu.IsOpen && GameTime.timeScale > 0f)
        {
            gameMenu.SetGameMenu(true);
        }
    }
}
