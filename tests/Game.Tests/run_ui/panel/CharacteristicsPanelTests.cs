/*
 * Checks the cards of the characteristics panel: their order, their texts, and the single upgrade
 * each gives for a watched advertisement. UpdateInscription rebuilds the rows from the hero's
 * current values and weapons, so tests set those first, rebuild, and then look the card up again.
 * An upgrade runs from Touch, which leaves the card pending, to WatchAd, which delivers the
 * reward. A card that has given its upgrade stays spent until the next rebuild replaces it.
 */
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class CharacteristicsPanelTests : PanelFixture
{
    /// <summary>
    /// The order is the one expected on screen, read left to right and two to a row, so these eight
    /// types fill the first four rows.
    /// </summary>
    private static readonly ResourceType[] Characteristics =
    {
        ResourceType.hp_max, ResourceType.defense,
        ResourceType.increase_health_regeneration, ResourceType.increased_damage_rate_for_all_weapons,
        ResourceType.attack_speed, ResourceType.move_speed,
        ResourceType.increase_crit_attack, ResourceType.increase_crit_rate,
    };

    /// <summary>
    /// Reads the cells from the children of the row objects, so the tests see the real arrangement,
    /// fillers included.
    /// </summary>
    private List<List<CellGameMenu>> Rows() =>
        Panel.horizontalCells.Select(r => r.Children.Select(c => c.GetComponent<CellGameMenu>()!).ToList()).ToList();

    [Fact]
    public void CharacteristicRowsComeFirstThenWeaponsTwoPerRowWithAFillerBesideAnOddLastOne()
    {
        Hold(ResourceType.rocket_fire, ResourceType.mines);
        Assert.Equal(3, Attack.CurWeapons.Count);
        Panel.UpdateInscription();
        Frame();

        var rows = Rows();
        // Eight characteristics take four rows and three weapons take two, the last row being
        // completed by a filler at rows[5][1].
        Assert.Equal(6, rows.Count);
        Assert.All(rows, r => Assert.Equal(2, r.Count));
        Assert.Equal(Characteristics.Select(t => (int)t), rows.Take(4).SelectMany(r => r).Select(c => c.resourceType));
        // Take(3) drops the filler, which stands for no weapon.
        Assert.Equal(Attack.CurWeapons.Select(w => (int)w.resourceType), rows.Skip(4).SelectMany(r => r).Take(3).Select(c => c.resourceType));
        var filler = rows[5][1];
        // The filler keeps its place in the row but is fully transparent and lets touches through.
        Assert.Equal(0f, filler.canvasGroup!.alpha);
        Assert.False(filler.canvasGroup.blocksRaycasts);
        Assert.All(rows.SelectMany(r => r).Where(c => c != filler), c => Assert.Equal(1f, c.canvasGroup!.alpha));

        // Rebuilt, the old rows are gone at the frame's end and the new ones replace them.
        var old = Panel.horizontalCells.ToList();
        Panel.UpdateInscription();
        Frame();
        Assert.All(old, r => Assert.True(r.IsDestroyed));
        // Counts the container's children, not the panel's own list, because old rows left in the
        // scene would make this twelve.
        Assert.Equal(6, Panel.cellsContainer!.Children.Count);
    }

    [Fact]
    public void WithNoWeaponsHeldOnlyTheFourCharacteristicRowsAppear()
    {
        // Removes the main weapon as well, so there is no weapon row and no filler: four rows of
        // two give exactly eight cells.
        Attack.CurWeapons.Clear();
        Panel.UpdateInscription();
        Assert.Equal(4, Rows().Count);
        Assert.Equal(8, Panel.Cells.Count);
    }

    /// <summary>
    /// Attack and attack speed are shown as the gain over 1, so 1.25 gives +25% and 1 gives +0%.
    /// The crit values are not multiplied by 100: 0.125 reads 0.12% and 0.375 reads 0.38%, both
    /// ties going to the even digit, as does 12.625 to 12.62.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.increased_damage_rate_for_all_weapons, "+25%")] // totalAttack 1.25
    [InlineData(ResourceType.attack_speed, "+0%")] // attackSpeed 1
    [InlineData(ResourceType.increase_crit_rate, "0.12%")] // 0.125: halves go to the even digit
    [InlineData(ResourceType.increase_crit_attack, "+0.38%")] // 0.375
    [InlineData(ResourceType.hp_max, "12.62/60")] // 12.625 of 60
    [InlineData(ResourceType.defense, "3")]
    [InlineData(ResourceType.increase_health_regeneration, "0.5/sec")]
    [InlineData(ResourceType.move_speed, "6.5")]
    public void CharacteristicCardsShowTheHerosValues(ResourceType type, string expected)
    {
        Charact.totalAttack = 1.25f;
        Charact.attackSpeed = 1f;
        // 0.125, 0.375 and 12.625 are exact in binary, so the rounding meets true halves. A value
        // such as 0.115 would not test the tie.
        Charact.critRate = 0.125f;
        Charact.critAttack = 0.375f;
        Charact.hp_Cur = 12.625f;
        Charact.hp_Max = 60f;
        Charact.defense = 3f;
        Charact.regeneration = 0.5f;
        Charact.moveSpeed = 6.5f;
        Panel.UpdateInscription();
        var card = Card(type);
        Assert.Equal(expected, card.description!.text);
        Assert.Equal("", card.level!.text);
        Assert.NotEqual("", card.title!.text);
        Assert.NotNull(card.logo!.sprite);
        // The count is a minimum because the panel is also built at the run's start, which can log
        // the same line earlier.
        Assert.True(CountLog("UpdateDesk " + type) >= 1);
    }

    // Chinese shows the summary exactly as the game always wrote it, English words throughout in English.
    [Theory]
    [InlineData("zh", "HP: 40/60\nDefense: 1.5\nRegeneration: 0.25/sec.\nAttack: {0}\n攻速：1\nCrit.attack: 50\nCrit.rate: 5\n移速：6\nRotation speed: 12\n")]
    [InlineData("en", "HP: 40/60\nDefense: 1.5\nRegeneration: 0.25/sec.\nAttack: {0}\nAttack speed: 1\nCrit damage: 50\nCrit rate: 5\nMove speed: 6\nRotation speed: 12\n")]
    public void TheSummaryListsTheHerosCharacteristicsLineByLine(string language, string expected)
    {
        Texts.Set(language);
        // The summary prints these numbers as they stand, unlike the cards: an attack speed of 1
        // reads 1 and not +0%.
        Charact.hp_Cur = 40f;
        Charact.hp_Max = 60f;
        Charact.defense = 1.5f;
        Charact.regeneration = 0.25f;
        Charact.totalAttack = 1.1f;
        Charact.attackSpeed = 1f;
        Charact.critAttack = 50f;
        Charact.critRate = 5f;
        Charact.moveSpeed = 6f;
        Charact.rotationSpeed = 12f;
        Panel.UpdateInscription();
        // The attack line is totalAttack plus the main weapon's damage. It is computed here
        // because the damage comes from the weapon, and the invariant culture keeps the decimal
        // point the same on every machine.
        string attack = (1.1f + Attack.MainWeapon!.Damage).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected.Replace("{0}", attack), Panel.text!.text);
    }

    [Fact]
    public void WeaponCardsShowLevelDamageAndAttackSpeedAndOfferNoUpgradeAtTheTopLevel()
    {
        Hold(ResourceType.rocket_fire);
        var rockets = NewLevelWindow.HeldWeapon(Attack, ResourceType.rocket_fire)!;
        // Level 9 is the last one that still offers an upgrade; at 10 the card offers none.
        rockets.Level = 9;
        Panel.UpdateInscription();
        var card = Card(ResourceType.rocket_fire);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal("Level 9", card.level!.text);
        Assert.Equal("Damage " + rockets.Damage.ToString(inv) + " · speed " + rockets.AttackSpeed.ToString(inv) + "/sec", card.description!.text);
        Assert.Equal("Rocket launcher", card.title!.text);

        // Switched to Chinese while shown, the card reads as the game always wrote it.
        PanelWindow.Open();
        // The card is fetched again after opening because a rebuild replaces the card objects, and
        // the earlier reference would point at one taken down.
        card = Card(ResourceType.rocket_fire);
        // No rebuild follows the switch, so the card on show has to rewrite its own texts when the
        // language changes.
        Texts.Set(Texts.Chinese);
        Assert.Equal("等级：9", card.level!.text);
        Assert.Equal("伤害：" + rockets.Damage.ToString(inv) + "攻速：" + rockets.AttackSpeed.ToString(inv) + "/秒", card.description!.text);
        Assert.Equal(Entry(ResourceType.rocket_fire).Name, card.title!.text);
        Texts.Set(Texts.English);
        Assert.True(card.CanUpgrade);

        rockets.Level = 10;
        Panel.UpdateInscription();
        Assert.False(Card(ResourceType.rocket_fire).CanUpgrade);

        // At level 0 the level text is left empty instead of reading Level 0.
        rockets.Level = 0;
        Panel.UpdateInscription();
        Assert.Equal("", Card(ResourceType.rocket_fire).level!.text);
    }

    [Fact]
    public void EachCharacteristicCardRaisesItsOwnCharacteristicOnceByAdvertisement()
    {
        PanelWindow.Open();
        foreach (var type in Characteristics)
        {
            var before = Snapshot();
            var card = Card(type);
            Touch(card);
            // Between the touch and the reward the card is only pending; the characteristic rises
            // when the advertisement pays out.
            Assert.True(card.IsPending);
            WatchAd();
            var after = Snapshot();
            // Exact comparison is enough, since a field nobody writes keeps the very same float.
            var changed = before.Keys.Where(k => before[k] != after[k]).ToList();
            // Current health is left out because it may move together with the maximum. Anything
            // else that changes beside the card's own field fails the test.
            Assert.Equal(new[] { Expected(type) }, changed.Where(k => k != "hp_Cur"));
            Assert.False(card.CanUpgrade);
            Assert.False(card.IsPending);
        }
        Assert.Equal(Characteristics.Length, Area.runSummary.panelUpgrades);
    }

    /// <summary>
    /// The names returned must match the keys used in Snapshot, or the comparison of changed fields
    /// can never succeed.
    /// </summary>
    private static string Expected(ResourceType type) => type switch
    {
        ResourceType.hp_max => "hp_Max",
        ResourceType.defense => "defense",
        ResourceType.increase_health_regeneration => "regeneration",
        ResourceType.increased_damage_rate_for_all_weapons => "totalAttack",
        ResourceType.attack_speed => "attackSpeed",
        ResourceType.move_speed => "moveSpeed",
        ResourceType.increase_crit_attack => "critAttack",
        ResourceType.increase_crit_rate => "critRate",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Also holds expCollectDistance and experience_multiplier, which have no card, so that an
    /// upgrade spilling into them is noticed.
    /// </summary>
    private Dictionary<string, float> Snapshot() => new()
    {
        ["hp_Cur"] = Charact.hp_Cur,
        ["hp_Max"] = Charact.hp_Max,
        ["defense"] = Charact.defense,
        ["regeneration"] = Charact.regeneration,
        ["totalAttack"] = Charact.totalAttack,
        ["attackSpeed"] = Charact.attackSpeed,
        ["moveSpeed"] = Charact.moveSpeed,
        ["critAttack"] = Charact.critAttack,
        ["critRate"] = Charact.critRate,
        ["expCollectDistance"] = Charact.expCollectDistance,
        ["experience_multiplier"] = Charact.experience_multiplier,
    };

    [Fact]
    public void AWeaponCardUpgradesItsWeaponOnceAndShowsTheNewLevel()
    {
        Hold(ResourceType.mines);
        var mines = NewLevelWindow.HeldWeapon(Attack, ResourceType.mines)!;
        PanelWindow.Open();
        var card = Card(ResourceType.mines);
        int level = mines.Level;

        Touch(card);
        // The pending card ignores this touch, so one advertisement is shown and the level rises
        // by one, not two.
        Touch(card); // a second touch while the advertisement is pending
        Assert.Equal(1, Ads.Shows);
        WatchAd();
        Assert.Equal(level + 1, mines.Level);
        // The same card object shows the new level, so the reward refreshes it without a rebuild.
        Assert.Equal("Level " + (level + 1), card.level!.text);
        Assert.False(card.CanUpgrade);

        // Until the panel is rebuilt the card grants nothing more; rebuilt, it offers its upgrade again.
        card.LevelUpReward();
        Assert.Equal(1, Ads.Shows);
        Panel.UpdateInscription();
        Assert.True(Card(ResourceType.mines).CanUpgrade);
    }

    [Fact]
    public void ACardTakenDownWhileItsAdvertisementIsPendingIsNeverRewarded()
    {
        PanelWindow.Open();
        var card = Card(ResourceType.defense);
        float defense = Charact.defense;
        Touch(card);
        // The rebuild takes the pending card down and the frame completes its destruction, so the
        // reward that follows must find no listener in it.
        Panel.UpdateInscription();
        Frame();
        WatchAd();
        Assert.Equal(defense, Charact.defense);
        Assert.Equal(0, Area.runSummary.panelUpgrades);
    }

    [Fact]
    public void WithNoAdvertisementReadyATouchAsksForNothingAndWaitsForNoOneElsesReward()
    {
        PanelWindow.Open();
        Ads.Ready = false;
        var card = Card(ResourceType.defense);
        float defense = Charact.defense;
        Touch(card);
        Assert.Equal(0, Ads.Shows);
        Assert.False(card.IsPending);
        // The refused touch does not use up the card's upgrade, so the player can try again once
        // an advertisement is ready.
        Assert.True(card.canLevelUp);
        // Another asker's advertisement (the end of the run's doubling, say) does not upgrade the card.
        WatchAd();
        Assert.Equal(defense, Charact.defense);
    }
}
