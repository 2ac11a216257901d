/*
 * Checks that a campaign level makes enough pooled copies while loading for a fight with all the
 * hero's weapons to need no more. Made walks the scene and records each pool's madeCount, once
 * after the first frame and again after the fight, and any pool whose count rose fails the test by
 * name.
 */
using Ringfall.Engine;
using Ringfall.Engine.Pooling;
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Tests.Content;

public class LevelReadinessTests : GameTestFixture
{
    public LevelReadinessTests() => RegisterContent();

    // Every pool with a copy in the scene, and how many it has made.
    private static Dictionary<ObjectPool, int> Made()
    {
        // Keyed by pool, so many copies of one pool write the same entry again with the same
        // count.
        var made = new Dictionary<ObjectPool, int>();
        var open = new Stack<SceneObject>(World.Current.Roots);
        while (open.Count > 0)
        {
            var obj = open.Pop();
            if (ObjectPool.Owning(obj) is { } pool)
            {
                made[pool] = pool.madeCount;
            }
            foreach (var child in obj.Children)
            {
                open.Push(child);
            }
        }
        return made;
    }

    private static string NameOf(ObjectPool pool) => pool.container.name;

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void TheLoadReadiesWhatTheWavesThrowAndEveryWeaponShowsSoAFightWithAllOfThemMakesNoCopy(int number)
    {
        var area = OpenCampaignLevel(number);
        var attack = area.PlayerCharacter!.playerAttack!;
        Frame();
        var atLoad = Made();

        // ToList takes a snapshot, so adding weapons cannot disturb the loop.
        foreach (var weapon in attack.AllWeapons.ToList())
        {
            if (ImprovementManager.GetResource(weapon.resourceType) is AutoWeaponResource auto)
            {
                attack.AddAutoWeapons(auto);
            }
        }
        // One hand weapon besides the main one at a time: each in turn has a stretch of the fight.
        foreach (var weapon in attack.AllWeapons.ToList())
        {
            if (ImprovementManager.GetResource(weapon.resourceType) is HandWeaponResource hand)
            {
                attack.AddNewHandWeapon(hand);
                attack.SetAttackState(true);
                // Eight half-second steps give each hand weapon four seconds; a level-up window
                // that opened is closed after each step so it does not hold up the fight.
                for (int i = 0; i < 8; i++)
                {
                    Step(0.5f);
                    area.newLevelWindow?.SetOpenNewLevelWindow(false);
                }
            }
        }

        // A pool absent at load counts as 0 there, so one that first shows up during the fight is
        // reported too, for example as "0 -> 5".
        var grown = Made().Where(p => p.Value > atLoad.GetValueOrDefault(p.Key))
            .Select(p => NameOf(p.Key) + " " + atLoad.GetValueOrDefault(p.Key) + " -> " + p.Value).ToList();
        Assert.Empty(grown);
    }
}
