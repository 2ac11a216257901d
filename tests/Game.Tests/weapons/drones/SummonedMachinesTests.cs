/*
 * Runs the debug key's weapon gift against a loaded level, from an empty start to the point where
 * nothing is left to give. The expected order is the catalogue's automatic weapons, filtered to
 * the types the hero holds; repeated calls must follow it, and one further call upgrades what was
 * given. Half a second later the turret and the four drones must be at work in the scene.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Dev;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Tests;

public class SummonedMachinesTests : GameTestFixture
{
    [Fact]
    public void TheDebugKeyGivesTheHerosSummonedWeaponsInCatalogueOrderThenUpgradesThemAllAndEachGoesToWork()
    {
        RegisterContent();
        // The mode is set before the level loads, so the hero and his weapons come up in a
        // survival run.
        new SceneObject("GameCore").AddComponent<GameCore>().curGameMode = GameMode.Survival;
        SceneManager.LoadSceneImmediate("LevelMine1");
        var hero = GameArea.instance!.PlayerCharacter!;
        hero.health!.Immortality = true;
        var attack = hero.playerAttack!;
        var order = ImprovementManager.AllImprovements.OfType<AutoWeaponResource>()
            .Select(e => e.resourceType)
            .Where(t => attack.AllWeapons.Any(w => w.resourceType == t))
            .ToList();
        var machines = new[]
        {
            ResourceType.turret, ResourceType.drone_rotating_blades, ResourceType.drone_machine_gun,
            ResourceType.drone_flamethrower, ResourceType.drone_laser,
        };
        // The first argument is the superset: all five machines must be in the expected order, or
        // the loop below would pass without testing them.
        Assert.Subset(order.ToHashSet(), machines.ToHashSet());

        foreach (var type in order)
        {
            Assert.Equal(type, DebugWeapons.GiveNextAutoWeapon()?.resourceType);
            Assert.Equal(type, attack.CurWeapons[^1].resourceType);
            Assert.True(attack.CurWeapons[^1].sceneObject.activeInHierarchy);
        }
        // With nothing left to give, the call returns null and takes the machines from level 1 to
        // 2.
        Assert.Null(DebugWeapons.GiveNextAutoWeapon());
        Assert.All(attack.CurWeapons.Where(w => machines.Contains(w.resourceType)), w => Assert.Equal(2, w.Level));

        Step(0.5f);
        Assert.Contains(MonoCache.allUpdate.OfType<Turret>(), t => t.IsStanding);
        // Out at the scene's root, each circling the hero on its own ring.
        foreach (var name in new[] { "DroneRotatingBlades", "DroneMachineGun", "DroneFlamethrower", "DroneLaser" })
        {
            var drone = SceneObject.Find(name);
            Assert.NotNull(drone);
            Assert.True(drone.activeInHierarchy);
            float away = System.Numerics.Vector3.Distance(EnemyFixture.Flat(drone.transform.position), EnemyFixture.Flat(hero.transform.position));
            Assert.InRange(away, 1.5f, 3.5f);
        }
    }
}
