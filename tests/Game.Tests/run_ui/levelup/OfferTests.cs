/*
 * Pins down which entries the level-up window offers and what taking one does to the hero's
 * weapons. Each call to SetSlots replaces the offer, which the tests read back from
 * tmpImprovements, where index s belongs to slot s. One window shows only three types, so DrawMany
 * repeats the draw and gathers the types seen, and the tests compare sets instead of single
 * offers. Hand weapons follow their own rule, since holding a second one narrows what later
 * windows may offer.
 */
using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Tests;

public class OfferTests : LevelUpFixture
{
    /// <summary>
    /// Must be large enough for the rarest entry to turn up at least once, because two tests fail
    /// if an expected type is never seen.
    /// </summary>
    private const int Draws = 400;

    private static readonly ResourceType[] HandWeapons =
    {
        ResourceType.AssaultRifle, ResourceType.shotgun, ResourceType.grenadeGun, ResourceType.Laser,
        ResourceType.ElectricGun, ResourceType.FreezeGun, ResourceType.Flamethrower,
    };

    // Every type offered over many windows, each window checked for three distinct types.
    private HashSet<ResourceType> DrawMany()
    {
        var seen = new HashSet<ResourceType>();
        for (int i = 0; i < Draws; i++)
        {
            Window.SetSlots();
            var types = Window.tmpImprovements.Select(o => o.resourceType).ToList();
            Assert.Equal(3, types.Count);
            Assert.Equal(3, types.Distinct().Count());
            seen.UnionWith(types);
        }
        return seen;
    }

    [Fact]
    public void BeforeASecondHandWeaponEveryEntryCanBeOfferedThreeDistinctAtATime()
    {
        var seen = DrawMany();
        // Equality works both ways here: a catalogue type missed in 400 windows fails, and so does
        // an offered type outside the catalogue.
        var catalogue = ImprovementManager.GetAllResources().Select(e => e.resourceType);
        Assert.Equal(catalogue.ToHashSet(), seen);
        Assert.Superset(HandWeapons.ToHashSet(), seen);
    }

    [Fact]
    public void AfterASecondHandWeaponTheOnlyHandWeaponOfferedIsThatOne()
    {
        Hero.AddImprovement(Entry(ResourceType.Laser));
        Assert.Equal(ResourceType.Laser, Attack.SecondHandWeapon!.resourceType);
        var seen = DrawMany();
        // The rifle is still the main weapon but is absent from the expected list, so a second
        // hand weapon ends the offers of the main one too.
        Assert.Equal(new[] { ResourceType.Laser }, HandWeapons.Where(seen.Contains));
        Assert.Superset(ImprovementManager.AllImprovements.Select(e => e.resourceType).ToHashSet(), seen.Where(t => t != ResourceType.Laser).ToHashSet());
    }

    [Fact]
    public void AHeldWeaponsSlotShowsTheUpgradeTextAndItsLevelAndOthersShowTheirDescriptionWithoutALevel()
    {
        var rifle = Attack.MainWeapon!;
        rifle.Improve(5f, 5f);
        rifle.Improve(5f, 5f);
        int rifleLevel = rifle.Level;
        Assert.True(rifleLevel > 1);
        var shown = new Dictionary<ResourceType, (string description, string level, string kind)>();
        // Stops once the three watched types have been recorded. If one never came up, its lookup
        // below would throw.
        for (int i = 0; i < Draws && shown.Count < 3; i++)
        {
            Window.SetSlots();
            for (int s = 0; s < 3; s++)
            {
                var offer = Window.tmpImprovements[s];
                var slot = Window.slots[s];
                if (offer.resourceType is ResourceType.AssaultRifle or ResourceType.shotgun or ResourceType.increase_defense)
                {
                    shown[offer.resourceType] = (slot.description!.text, slot.level!.text, slot.kind!.text);
                }
                if (offer.resourceType == ResourceType.AssaultRifle)
                {
                    // The hero's own entry stands in for the catalogue's.
                    Assert.Same(Hero.Inventory.Single(e => e.resourceType == ResourceType.AssaultRifle), offer);
                }
            }
        }
        Assert.Equal(("Damage and attack speed +5%", "Level " + rifleLevel, "Upgrade"), shown[ResourceType.AssaultRifle]);
        Assert.Equal(("Gives you an extra weapon: a shotgun", "", "New weapon"), shown[ResourceType.shotgun]);
        Assert.Equal(("Defense +1.5 units", "", "Boost"), shown[ResourceType.increase_defense]);
    }

    [Fact]
    public void ChoosingTheMainWeaponsTypeUpgradesItAndAnotherBecomesTheSecondHandWeapon()
    {
        var rifle = Attack.MainWeapon!;
        int level = rifle.Level;
        // An entry of the main weapon's type raises that weapon's level and leaves the second
        // place empty, while FreezeGun below fills it.
        Hero.AddImprovement(Entry(ResourceType.AssaultRifle));
        Assert.Equal(level + 1, rifle.Level);
        Assert.Null(Attack.SecondHandWeapon);
        Hero.AddImprovement(Entry(ResourceType.FreezeGun));
        Assert.Equal(ResourceType.FreezeGun, Attack.SecondHandWeapon!.resourceType);
        Assert.Equal(2, Attack.CurWeapons.Count);
    }

    [Fact]
    public void ACatalogueWithFewerKindsThanSlotsLeavesTheLastSlotsOutInsteadOfDrawingForever()
    {
        // Two kinds remain for three slots, increase_defense and AssaultRifle, so three distinct
        // offers cannot be made. The draw has to end with two offers, an inactive third slot and a
        // logged error.
        ImprovementManager.AllImprovements.RemoveAll(e => e.resourceType != ResourceType.increase_defense);
        ImprovementManager.AllHandWeapons.RemoveAll(e => e.resourceType != ResourceType.AssaultRifle);
        Window.SetSlots();
        Assert.Equal(2, Window.tmpImprovements.Count);
        Assert.False(Window.slots[2].sceneObject.activeSelf);
        Assert.Contains(LogLines, l => l.level == Ringfall.Engine.LogLevel.Error);
    }
}
