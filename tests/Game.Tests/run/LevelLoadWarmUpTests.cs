using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;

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
}
