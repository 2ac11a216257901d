using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>The in-run pause window and its actions, bound to the window's buttons.</summary>
public class GameMenu : Component
{
    public SceneObject? GameMenuWindow;

    /// <summary>Whether the pause window is showing.</summary>
    public bool IsOpen => GameMenuWindow != null && GameMenuWindow.activeSelf;

    /// <summary>Shows the window and stops the game, or hides it and lets the game run.</summary>
    public void SetGameMenu(bool value)
    {
        GameMenuWindow?.SetActive(value);
        GameTime.timeScale = value ? 0f : 1f;
    }

    /// <summary>Leaves the run for the menu.</summary>
    public void ToMenu()
    {
        Coroutines.StopAllCurCoroutines();
        GameTime.timeScale = 1f;
        SceneManager.LoadScene("Menu");
    }

    /// <summary>Plays the level again from the start.</summary>
    public void Restart()
    {
        Coroutines.StopAllCurCoroutines();
        SetGameMenu(false);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }
}
