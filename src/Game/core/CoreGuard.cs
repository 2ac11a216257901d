using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>Makes the core object from the registry when a scene that needs it was opened without one.</summary>
public class CoreGuard : Component
{
    protected override void Awake()
    {
        if (GameCore.instance == null)
        {
            GameCore.CreateFromRegistry();
        }
    }
}
