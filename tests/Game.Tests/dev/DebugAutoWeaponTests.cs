/*
 * Presses the debug weapon key's action until all summoned weapons are held, then once more. The
 * expected order is worked out from the catalogue, filtered to what this hero carries, and not
 * written down by hand.
 */
using Ringfall.Game.Catalogue;
using Ringfall.Game.Dev;

namespace Ringfall.Game.Tests;

public class DebugAutoWeaponTests : SummonedFixture
{
    [Fact]
    public void EachPressGivesTheNextWeaponInCatalogueOrderAndOnceAllAreHeldUpgradesThemAll()
    {
        // The catalogue's order of the summoned weapons this hero carries; the turret and drones it lacks are passed over.
        var expected = ImprovementManager.AllImprovements.OfType<AutoWeaponResource>()
            .Select(e => e.resourceType)
            .Where(t => Attack.AllWeapons.Any(w => w.resourceType == t))
            .ToList();
        var summoned = new[]
        {
            ResourceType.rocket_fire, ResourceType.satellite_laser, ResourceType.freeze_area, ResourceType.shockwave,
            ResourceType.electro_sphere, ResourceType.acid_cloud, ResourceType.mines,
        };
        // The first argument is the superset: all seven listed weapons must be in expected, which
        // may hold more.
        Assert.Subset(expected.ToHashSet(), summoned.ToHashSet());

        foreach (var type in expected)
        {
            Assert.Equal(type, DebugWeapons.GiveNextAutoWeapon()?.resourceType);
        }
        // Weapons held beforehand come first, so only the last expected.Count entries are
        // compared: with 8 held and 7 given, one is skipped.
        Assert.Equal(expected, Attack.CurWeapons.Skip(Attack.CurWeapons.Count - expected.Count).Select(w => w.resourceType));
        Assert.All(Attack.CurWeapons.Where(w => expected.Contains(w.resourceType)), w => Assert.True(w.sceneObject.activeSelf));

        Assert.Null(DebugWeapons.GiveNextAutoWeapon());
        Assert.All(Attack.CurWeapons.Where(w => expected.Contains(w.resourceType)), w => Assert.Equal(2, w.Level));
    }
}
