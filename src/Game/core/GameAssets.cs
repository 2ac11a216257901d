using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The registry of templates the code makes copies of at run time. Each scene gets its own copy, made from the
/// template at <see cref="ResourcePath"/> on first use.
/// </summary>
public sealed class GameAssets : Component
{
    /// <summary>Where the content registers the registry's template.</summary>
    public const string ResourcePath = "GameAssets";

    private static GameAssets? _i;

    /// <summary>The core object, for a level scene started without one.</summary>
    public Template<GameCore>? gameCore;

    /// <summary>The current scene's registry copy, made when there is none or the last one died with its scene.</summary>
    public static GameAssets i
    {
        get
        {
            if (_i == null || _i.IsDestroyed)
            {
                var template = Resources.Load<Template<GameAssets>>(ResourcePath);
                // Without the content's template the scene still gets a registry, one that holds no templates.
                _i = template != null ? Instantiate(template) : new SceneObject(ResourcePath).AddComponent<GameAssets>();
            }
            return _i;
        }
    }

    internal static void ResetForTests() => _i = null;
}
