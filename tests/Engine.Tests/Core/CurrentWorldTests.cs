/*
 * Checks that making a scene object or reading the game time with no current world throws instead
 * of quietly creating one, and that constructing a World makes it current.
 */
namespace Ringfall.Engine.Tests;

public class CurrentWorldTests
{
    [Fact]
    public void WithoutAWorldTheStaticFacadesFailWithAClearMessageInsteadOfMakingOne()
    {
        Ringfall.Tests.NoWorldBetweenTests.ForgetCurrentWorld();

        var error = Assert.Throws<InvalidOperationException>(() => new SceneObject("Orphan"));
        Assert.Contains("No world is current", error.Message);
        Assert.Throws<InvalidOperationException>(() => GameTime.deltaTime);
        Assert.False(World.HasCurrent);

        var world = new World();
        Assert.Same(world, World.Current);
    }
}
