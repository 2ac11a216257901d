/*
 * Loads a real level and checks that its scene is wired up: the hero's bar stays visible and
 * follows his health, and a camera shake exists.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class LevelBarsTests : GameTestFixture
{
    [Fact]
    public void InALevelTheHerosBarIsAlwaysShownAndTheViewHasAShake()
    {
        RegisterContent();
        SceneManager.LoadSceneImmediate(LevelThemes.SceneName(1));
        Frame();
        var hero = GameArea.instance!.PlayerCharacter!;
        var bar = hero.health!.healthBar!;
        Assert.True(bar.alwaysShow);
        Assert.True(bar.canvas!.activeSelf);

        // No fight: a blow landing in the last frames would leave the bar on its way.
        var spawner = GameArea.instance.enemySpawner!;
        spawner.sceneObject.SetActive(false);
        // Walks a copy, so switching an enemy off cannot disturb the loop by changing the
        // spawner's list.
        foreach (var enemy in spawner.EnemiesSpawned.ToList())
        {
            enemy.sceneObject.SetActive(false);
        }
        hero.health.GetDamage(30f);
        Step(2f);

        Assert.True(bar.canvas.activeSelf);
        // The share is worked out from the hero's present health, so it holds however much of the
        // 30 gets through.
        Assert.Equal(hero.charact!.hp_Cur / hero.charact.hp_Max, bar.Scale!.fillAmount, 3);
        Assert.NotNull(CameraShake.instance);
    }
}
