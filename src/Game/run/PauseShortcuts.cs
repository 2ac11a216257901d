using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Esc opens and closes the pause window, and losing the window's focus pauses the run. Only a running game
/// is paused this way, so Esc never resumes a run that another window (level-up, end of run) stopped.
/// </summary>
public class PauseShortcuts : Component
{
    public GameMenu? gameMenu;

    protected override void OnEnable() => Application.focusChanged += OnFocusChanged;

    protected override void OnDisable() => Application.focusChanged -= OnFocusChanged;

    protected override void Update()
    {
        if (gameMenu == null || !GameInput.cancelPressed)
        {
            return;
        }
        if (gameMenu.IsOptionsOpen)
        {
            // Esc backs out of the options window to the pause window first.
            gameMenu.options!.SetOpen(false);
        }
        else if (gameMenu.IsOpen)
        {
            gameMenu.SetGameMenu(false);
        }
        else if (GameTime.timeScale > 0f)
        {
            gameMenu.SetGameMenu(true);
        }
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused && gameMenu != null && !gameMenu.IsOpen && GameTime.timeScale > 0f)
        {
            gameMenu.SetGameMenu(true);
        }
    }
}
