using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Esc closes the menu's open sub-window: the options first, then the start window.</summary>
public class MenuShortcuts : Component
{
    public MainMenu? mainMenu;
    public Options? options;

    protected override void Update()
    {
        if (!GameInput.cancelPressed)
        {
            return;
        }
        if (options != null && options.IsOpen)
        {
            options.SetOpen(false);
        }
        else
        {
            mainMenu?.CloseStartWindow();
        }
    }
}
