using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Esc leaves an open end window for the menu, as its menu button does; not while an advertisement covers it.</summary>
public class EndWindowShortcuts : Component
{
    public EndGame? endGame;

    protected override void Update()
    {
        if (endGame != null && endGame.IsWindowOpen && GameInput.cancelPressed && !GameTime.IsStoppedBy(StopReasons.Advertisement))
        {
            endGame.ToMenu();
        }
    }
}
