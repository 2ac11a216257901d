using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Game;

/// <summary>
/// Esc leaves an open end window for the menu, as its menu button does. While an advertisement covers the window,
/// neither Esc nor the window's buttons (reached by keys or pad under the advertisement) do anything.
/// </summary>
public class EndWindowShortcuts : Component
{
    public EndGame? endGame;

    /// <summary>The end windows' group, made non-interactable while an advertisement covers them.</summary>
    public CanvasGroup? windows;

    protected override void Update()
    {
        bool covered = GameTime.IsStoppedBy(StopReasons.Advertisement);
        if (windows != null)
        {
            windows.interactable = !covered;
        }
        if (endGame != null && endGame.IsWindowOpen && GameInput.cancelPressed && !covered)
        {
            endGame.ToMenu();
        }
    }
}
