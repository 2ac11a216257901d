/*
 * Checks GameAssets.i, which hands out one registry per scene, built from the template in
 * Resources, and the GameCore that can be made from it. The registry goes with its scene, while
 * the core persists. A scene is loaded before each test so that a later load has something to
 * replace.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;
using static Ringfall.Game.Tests.Profile.ProfileFiles;

namespace Ringfall.Game.Tests.Core;

public class GameAssetsTests : GameTestFixture
{
    public GameAssetsTests()
    {
        SceneManager.Register("LevelA", () => { });
        SceneManager.Register("LevelB", () => { });
        SceneManager.LoadSceneImmediate("LevelA");
    }

    private static void RegisterRegistry()
    {
        // Templates hold factories, so each instantiation builds a new object; the registry
        // carries the core's template and not a finished core.
        var coreTemplate = new Template<GameCore>("GameCore", () => new SceneObject("GameCore").AddComponent<GameCore>());
        Resources.Register(GameAssets.ResourcePath, new Template<GameAssets>("GameAssets", () =>
        {
            var registry = new SceneObject("GameAssets").AddComponent<GameAssets>();
            registry.gameCore = coreTemplate;
            return registry;
        }));
    }

    [Fact]
    public void EachSceneGetsItsOwnCopyOfTheRegistry()
    {
        RegisterRegistry();

        var first = GameAssets.i;
        Assert.Same(first, GameAssets.i);
        Assert.NotNull(first.gameCore);

        SceneManager.LoadScene("LevelB");
        Frame();

        Assert.True(first.IsDestroyed);
        // The static access must notice that its registry was destroyed with LevelA and build
        // another, not return the dead one.
        var second = GameAssets.i;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void ALevelOpenedWithoutACoreMakesOneFromTheRegistry()
    {
        RegisterRegistry();
        Assert.Null(GameCore.instance);

        var core = Component.Instantiate(GameAssets.i.gameCore!);

        Assert.Same(core, GameCore.instance);
        Assert.True(core.sceneObject.IsPersistent);
        // Making the core also runs its start-up: no profile exists yet, so that is logged once
        // and a new one is written.
        Assert.Equal(1, CountLog(NotFoundLine));
        Assert.True(File.Exists(DataJson));

        SceneManager.LoadScene("LevelB");
        Frame();
        Assert.False(core.IsDestroyed);
    }

    [Fact]
    public void WithoutTheRegistryTemplateTheSceneGetsAnEmptyRegistry()
    {
        var registry = GameAssets.i;

        Assert.Null(registry.gameCore);
        Assert.Same(registry, GameAssets.i);
        // The registry was read twice but the error appears once, because the empty registry is
        // kept for the scene.
        Assert.Single(LogLines, l => l.level == LogLevel.Error && l.message.Contains("GameAssets", StringComparison.Ordinal));
    }
}
