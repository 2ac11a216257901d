using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class LevelCarryOverTests : GameTestFixture
{
    private static Dictionary<ObjectType, (int made, int parked)> Counts(ObjectPooler pooler) =>
        pooler.pools.ToDictionary(p => p.Key, p => (p.Value.madeCount, p.Value.parkedCount));

    // The first level opened from a core in the given mode; its pooler.
    private ObjectPooler OpenLevelMine1(GameMode mode)
    {
        RegisterContent();
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = mode;
        SceneManager.LoadSceneImmediate("LevelMine1");
        return ObjectPooler.Instance!;
    }

    [Fact]
    public void ALevelLeftForTheMenuAndTheNextLevelHandsItsPoolerOnWithEveryCopyParkedAsAFreshLoadWouldHaveIt()
    {
        var pooler = OpenLevelMine1(GameMode.Compaign);
        var fresh = Counts(pooler);
        // Copies out in the fight when the level is left: a bullet, an orb, a damage number.
        foreach (var kind in new[] { ObjectType.Bullet, ObjectType.Exp, ObjectType.DamagePopup })
        {
            Assert.NotNull(pooler.GetObject(kind, new Vector3(0f, 1f, 0f), Quaternion.Identity));
        }
        Frame();

        SceneManager.LoadSceneImmediate("Menu");
        // The menu has no pooler, and the kept one does nothing there.
        Assert.Null(ObjectPooler.Instance);
        Assert.False(pooler.IsDestroyed);
        Assert.False(pooler.sceneObject.activeInHierarchy);

        SceneManager.LoadSceneImmediate("LevelMine2");
        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Same(GameAssets.i.Pooler, pooler);
        Assert.Same(GameAssets.i.sceneObject, pooler.sceneObject.parent);
        Assert.True(pooler.sceneObject.activeInHierarchy);
        // Nothing left out from the last level; as many copies as a fresh load makes and warms.
        Assert.Equal(fresh, Counts(pooler));
        Assert.All(pooler.pools.Values, p => Assert.All(p.Container.Children, c => Assert.False(c.activeSelf, c.name + " is out")));
    }

    [Fact]
    public void ARestartOfTheSameLevelKeepsThePoolerAndItsRunPlaysOnIt()
    {
        var pooler = OpenLevelMine1(GameMode.Survival);

        SceneManager.LoadSceneImmediate("LevelMine1");
        Assert.Same(pooler, ObjectPooler.Instance);
        var bullet = pooler.GetObject(ObjectType.Bullet, new Vector3(0f, 1f, 0f), Quaternion.Identity)!;
        Assert.True(bullet.activeInHierarchy);
        Assert.Same(pooler.pools[ObjectType.Bullet].Objects, Engine.Pooling.ObjectPool.Owning(bullet));
    }

    [Fact]
    public void TheEnemiesAtALevelsEndAreTheOnesItsRestartSpawnsAndAsManyAreReadyAsAFreshLoadMakes()
    {
        OpenLevelMine1(GameMode.Compaign);
        var container = GameArea.instance!.enemySpawner!.EnemyContainer;
        var fresh = Parked(container);
        // Where a new copy stands: the container's origin.
        Assert.All(container.Children.Where(c => !c.activeSelf), c => Assert.True(c.transform.localPosition == Vector3.Zero && c.transform.localRotation == Quaternion.Identity, c.name));
        Step(6f);
        Assert.NotEmpty(GameArea.instance.enemySpawner.EnemiesSpawned);
        var parked = container.Children.Where(c => !c.activeSelf).ToHashSet();
        var walking = container.Children.Where(c => c.activeSelf).ToList();
        Assert.NotEmpty(walking);

        SceneManager.LoadSceneImmediate("LevelMine1");
        var again = GameArea.instance!.enemySpawner!.EnemyContainer;

        // The parked ones and those out in the fight walk under the new level's container; those out were parked
        // where a new copy stands, not where they fought.
        Assert.Subset(again.Children.ToHashSet(), parked);
        Assert.Subset(again.Children.ToHashSet(), walking.ToHashSet());
        Assert.All(walking, w => Assert.True(!w.activeSelf && w.transform.localPosition == Vector3.Zero, w.name + " is out or away"));
        Assert.Equal(fresh, Parked(again));
    }

    [Fact]
    public void TheEnemiesOutInTheFightDieWithTheirLevelWhenAnotherLevelFollows()
    {
        OpenLevelMine1(GameMode.Compaign);
        var container = GameArea.instance!.enemySpawner!.EnemyContainer;
        Step(6f);
        var walking = container.Children.Where(c => c.activeSelf).ToList();
        Assert.NotEmpty(walking);

        SceneManager.LoadSceneImmediate("LevelMine2");

        Assert.All(walking, w => Assert.True(w.IsDestroyed));
    }

    // The missiles, blasts and strikes parked in the scene's own pools (not the enemies' container).
    private static List<SceneObject> ParkedMissiles() =>
        ScenePools.Existing!.sceneObject.Children.SelectMany(c => c.Children).Where(c => !c.activeSelf).ToList();

    [Fact]
    public void TheSameLevelPlayedAgainTakesTheParkedMissilesAndStrikesWhileAnotherLevelBuildsItsOwn()
    {
        OpenLevelMine1(GameMode.Compaign);
        var first = ParkedMissiles();
        Assert.NotEmpty(first);

        SceneManager.LoadSceneImmediate("LevelMine1");
        var again = ParkedMissiles();
        Assert.Equal(first.ToHashSet(), again.ToHashSet());

        SceneManager.LoadSceneImmediate("LevelMine2");
        Assert.All(again, m => Assert.True(m.IsDestroyed, m.name + " outlived a level change"));
    }

    private static int Parked(SceneObject container) => container.Children.Count(c => !c.activeSelf);
}
