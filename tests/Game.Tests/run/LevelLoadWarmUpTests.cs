using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class LevelLoadWarmUpTests : GameTestFixture
{
    [Fact]
    public void EveryWeaponTheHeroMayTakeHasWokenAtTheLoadYetIsNeitherOnNorHeld()
    {
        RegisterContent();
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Compaign;
        SceneManager.LoadSceneImmediate("LevelMine1");
        var attack = GameArea.instance!.PlayerCharacter!.playerAttack!;

        var waiting = attack.AllWeapons.Where(w => !attack.CurWeapons.Contains(w)).ToList();
        Assert.NotEmpty(waiting);
        // Woken and switched off again: taken at a level-up, it builds nothing in the fight.
        Assert.All(waiting, w => Assert.False(w.sceneObject.activeSelf, w.name + " is on"));
        Assert.All(waiting, w => Assert.NotEqual(ComponentState.Created, w.State));
        // Held ones are as they were: on and working.
        Assert.All(attack.CurWeapons, w => Assert.True(w.sceneObject.activeInHierarchy));
    }

    // A drone's first flight wakes its own weapon: what that weapon readies as it wakes (its sounds decoded) was done
    // at the load, so the flight in the fight builds next to nothing (before, 30 to 110 KB a drone).
    [Fact]
    public void ADronesFirstFlightOutAfterTheLoadBuildsNextToNothing()
    {
        RegisterContent();
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Compaign;
        SceneManager.LoadSceneImmediate("LevelMine1");
        Frame();
        var drones = GameArea.instance!.PlayerCharacter!.playerAttack!.AllWeapons.OfType<DroneSpawner>().ToList();
        Assert.Equal(4, drones.Count);
        foreach (var spawner in drones)
        {
            spawner.sceneObject.SetActive(true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            spawner.Attack(0f, 0f, 0f);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(made < 8 * 1024, spawner.name + " made " + made + " bytes as its drone flew out");
        }
    }
}
