using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>Makes the core object from the registry when a scene that needs it was opened without one.</summary>
public class CoreGuard : Component
{
    /// <summary>The mode a core made here starts with, when the scene has one of its own.</summary>
    public GameMode? modeOfNewCore;

    protected override void Awake() => EnsureCore(modeOfNewCore);

    /// <summary>
    /// Makes the core now if there is none, starting it in the given mode. A scene builder calls it before it places
    /// objects that wake at once and read the core's profile and catalogue.
    /// </summary>
    public static void EnsureCore(GameMode? modeOfNewCore)
    {
        if (GameCore.instance == null && GameCore.CreateFromRegistry() is { } core && modeOfNewCore is { } mode)
        {
            core.curGameMode = mode;
        }
    }
}
