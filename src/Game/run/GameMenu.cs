using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Menu;
using Ringfall.Game.Services;

namespace Ringfall.Game.Run;

/// <summary>The in-run pause window and its actions, bound to the window's buttons; its Options button opens the options window over it.</summary>
public class GameMenu : Component
{
    public SceneObject? GameMenuWindow;

    /// <summary>The options window the pause window opens; it shows over the pause window and returns to it.</summary>
    public Options? options;

    /// <summary>Whether the options window is open over the pause window.</summary>
    public bool IsOptionsOpen => options != null && options.IsOpen;

    /// <summary>Opens the options window over the pause window.</summary>
    public void OpenOptions() => options?.SetOpen(true);

    /// <summary>Whether the pause window is showing.</summary>
    public bool IsOpen => GameMenuWindow != null && GameMenuWindow.activeSelf;

    /// <summary>Shows the window and stops the game, or hides it and lets the game run unless another window still stops it.</summary>
    public void SetGameMenu(bool value)
    {
        GameMenuWindow?.SetActive(value);
        if (!value)
        {
            options?.SetOpen(false);
        }
        if (value)
        {
            RunSounds.Play(RunSound.Pause);
            GameTime.Stop(StopReasons.PauseWindow);
        }
        else
        {
            GameTime.Resume(StopReasons.PauseWindow);
        }
    }

    /// <summary>Leaves the run for the menu.</summary>
    public void ToMenu()
    {
        Coroutines.StopAllCurCoroutines();
        // Every window of the run goes with the scene, so none of their stops may outlive it.
        GameTime.ResumeAll();
        SceneManager.LoadScene(SceneNames.Menu);
    }

    /// <summary>Plays the level again from the start.</summary>
    public void Restart()
    {
        Coroutines.StopAllCurCoroutines();
        SetGameMenu(false);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }
}
