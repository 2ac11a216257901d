using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Run;

/// <summary>
/// While an advertisement covers the end windows, their buttons (reached by keys or pad under the advertisement) do
/// nothing. Esc reaches the windows through the window stack, where the advertisement lies on top of them.
/// </summary>
public class EndWindowLock : Component
{
    /// <summary>The end windows' group, made non-interactable while an advertisement covers them.</summary>
    public CanvasGroup? windows;

    protected override void Update()
    {
        if (windows != null)
        {
            windows.interactable = !GameTime.IsStoppedBy(StopReasons.Advertisement);
        }
    }
}
