using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>The first scene: it starts the core object, which lives on, and leads to the menu.</summary>
public static class BootScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Boot";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        // A host that set the mode from its command line has started the core already.
        if (GameCore.instance == null)
        {
            CoreTemplates.CreateCore();
        }
        new SceneObject("Boot").AddComponent<BootLoader>();
    }
}
