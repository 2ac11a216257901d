using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Content;

/// <summary>The core object's template and the registry that hands it to a level opened on its own.</summary>
public static class CoreTemplates
{
    /// <summary>The persistent core object.</summary>
    public static readonly Template<GameCore> GameCore = new("GameCore", () => new SceneObject("GameCore").AddComponent<GameCore>());

    /// <summary>The registry copied into each scene that asks for it.</summary>
    public static readonly Template<GameAssets> GameAssets = new("GameAssets", () =>
    {
        var assets = new SceneObject("GameAssets").AddComponent<Ringfall.Game.GameAssets>();
        assets.gameCore = GameCore;
        return assets;
    });

    /// <summary>Puts the registry where the game looks for it.</summary>
    public static void Register() => Resources.Register(Ringfall.Game.GameAssets.ResourcePath, GameAssets);
}
