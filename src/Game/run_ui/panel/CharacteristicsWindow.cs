using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.RunUI;

/// <summary>
/// Shows and hides the characteristics panel during a run. It opens only over a running game, rebuilds the panel
/// each time, and stops the game with its own reason while open, so closing it never restarts a game another
/// window still stops.
/// </summary>
public class CharacteristicsWindow : Component
{
    public CharacteristicsPanel? panel;

    /// <summary>The window shown and hidden.</summary>
    public SceneObject? window;

    /// <summary>Whether the panel is showing.</summary>
    public bool IsOpen => window != null && window.activeSelf;

    /// <summary>Whether the panel may open now: it is closed and no other window or advertisement stops the game.</summary>
    public bool CanOpen => window != null && !IsOpen && !GameTime.isStopped;

    /// <summary>Bound to the run screen's button: opens the panel, rebuilt from the hero's current state.</summary>
    public void Open()
    {
        if (!CanOpen)
        {
            return;
        }
        window!.SetActive(true);
        panel?.UpdateInscription();
        GameTime.Stop(StopReasons.CharacteristicsPanel);
    }

    /// <summary>Bound to the panel's close button: hides it and lets the game run unless another reason still stops it.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        window!.SetActive(false);
        GameTime.Resume(StopReasons.CharacteristicsPanel);
    }

    /// <summary>Opens the panel when it may open, or closes it when open.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    // The stop must not outlive the scene the panel belongs to.
    protected override void OnDisable()
    {
        if (GameTime.IsStoppedBy(StopReasons.CharacteristicsPanel))
        {
            GameTime.Resume(StopReasons.CharacteristicsPanel);
        }
    }
}
