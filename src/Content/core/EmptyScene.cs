using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Content;

/// <summary>A scene with only the update dispatcher: the host's smallest run.</summary>
public static class EmptyScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
    }
}
