/*
 * Follows a level-up from the moment the hero rises to the choice of an improvement. A level-up
 * makes him invulnerable and starts a delay; then the window stops game time, offers three entries
 * and waits for a click, a digit key or the arrows with submit. The choice is applied, noted in
 * the run summary, and time runs on. Level-ups close together each keep their own wait, and
 * protection lasts until the last window is answered. The fixture's steps and input feeds drive
 * all this, so where a frame runs decides what has happened.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class NewLevelWindowTests : LevelUpFixture
{
    [Fact]
    public void ALevelUpMakesTheHeroInvulnerableAndStopsTheGameWithOffersOnePointOneSecondsLaterUntilOneIsChosen()
    {
        // Shows that a hit does hurt beforehand, so the zeros that follow mean protection. The
        // helper heals what it took, so the checks don't wear the hero down.
        Assert.True(HitTakes() > 0f);
        LevelUp();
        Assert.Equal(0f, HitTakes());
        Step(1.0f);
        Assert.False(Window.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(0f, HitTakes());

        // Together 1.15 s: just past the opening, after the check at 1.0 s found the window still
        // closed.
        Step(0.15f);
        Assert.True(Window.IsOpen);
        Assert.True(GameTime.IsStoppedBy(StopReasons.LevelUpWindow));
        Assert.Equal(0f, GameTime.timeScale);
        Assert.Equal(3, Window.tmpImprovements.Count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(CatalogueTexts.Name(Window.tmpImprovements[i]), Window.slots[i].title!.text);
            Assert.Same(Window.tmpImprovements[i].Logo, Window.slots[i].logo!.sprite);
        }
        // The offers on show follow a language change: in Chinese they read as the catalogue writes them.
        Texts.Set(Texts.Chinese);
        Assert.Equal(Window.tmpImprovements.Select(e => e.Name), Window.slots.Select(s => s.title!.text));
        Assert.Equal(
            Window.tmpImprovements.Select(e => e.IsWeapon && NewLevelWindow.HeldWeapon(Attack, e.resourceType) != null ? e.AdditionalDescription : e.MainDescription),
            Window.slots.Select(s => s.description!.text));
        Texts.Set(Texts.English);
        // The offers stay as they are while the window waits.
        var offered = Window.tmpImprovements.ToList();
        Step(3f);
        Assert.True(Window.IsOpen);
        Assert.Equal(offered, Window.tmpImprovements);
        Assert.Equal(0f, HitTakes());

        ClickSlot(1);
        Assert.False(Window.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.True(HitTakes() > 0f);
        Assert.Equal(new[] { offered[1].resourceType }, Area.runSummary.improvementsChosen!);
    }

    [Fact]
    public void AChoiceAppliesExactlyOneImprovementAndThenPlaysTheSound()
    {
        LevelUpAndWait();
        var shotgun = Entry(ResourceType.shotgun);
        bool soundBeforeChoice = true;
        int weaponsAtChoice = 0;
        // The card is refilled with a known entry, and its callback looks at the weapons and the
        // sound right after the choice. So the weapon must be there when the call returns, while
        // the sound may start only later in the frame.
        Window.slots[0].Init(shotgun, shotgun.Level, improvement =>
        {
            Window.ChooseImprovement(improvement);
            weaponsAtChoice = Attack.CurWeapons.Count;
            soundBeforeChoice = ChooseSound.isPlaying;
        });
        int before = Attack.CurWeapons.Count;

        // A click and the digit key of the same card in one frame: still one improvement.
        GameInput.system.Feed(new DeviceInput { digit = 1 });
        ClickSlot(0);
        Assert.Equal(before + 1, weaponsAtChoice);
        Assert.False(soundBeforeChoice);
        Assert.True(ChooseSound.isPlaying);
        Assert.Equal(before + 1, Attack.CurWeapons.Count);
        // The chosen weapon arrives in the second hand at level 1.
        Assert.Equal(ResourceType.shotgun, Attack.SecondHandWeapon!.resourceType);
        Assert.Equal(1, Attack.SecondHandWeapon.Level);
        Assert.Equal(new[] { ResourceType.shotgun }, Area.runSummary.improvementsChosen!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheDigitKeyOfACardChoosesIt(int digit)
    {
        LevelUpAndWait();
        // Digits count from 1 and offers from 0, so key 3 takes the offer at index 2.
        var offer = Window.tmpImprovements[digit - 1];
        GameInput.system.Feed(new DeviceInput { digit = digit });
        Frame();
        Assert.False(Window.IsOpen);
        Assert.Equal(new[] { offer.resourceType }, Area.runSummary.improvementsChosen!);
    }

    [Fact]
    public void TheArrowKeysAndSubmitChooseACardAndTheHudBehindIsNeverReached()
    {
        LevelUpAndWait();
        var ui = Ringfall.Engine.UI.UiSystem.Of(World);
        // After every step the selection must be one of the cards. Three moves right are more than
        // three cards need, and the last move up has nowhere to go, so the selection ends on the
        // third card.
        foreach (var step in new[] { MoveDirection.Up, MoveDirection.Right, MoveDirection.Right, MoveDirection.Right, MoveDirection.Up })
        {
            GameInput.system.Feed(new DeviceInput { navigate = step });
            Frame();
            Assert.Contains(ui.selected, Window.slots.Select(s => (Ringfall.Engine.UI.Selectable?)s.btn));
        }
        Assert.Same(Window.slots[2].btn, ui.selected);
        var offer = Window.tmpImprovements[2];
        GameInput.system.Feed(new DeviceInput { submit = true });
        Frame();
        Assert.Equal(new[] { offer.resourceType }, Area.runSummary.improvementsChosen!);
        // Closing the window also clears the selection, so nothing stays selected in play.
        Assert.Null(ui.selected);

        // In play the arrows walk the hero and choose nothing on the play screen.
        GameInput.system.Feed(new DeviceInput { navigate = MoveDirection.Up });
        Frame();
        Assert.Null(ui.selected);
    }

    [Fact]
    public void AWindowOpeningWithOffersShownBeforeMakesNoGarbage()
    {
        // Offers that are upgrades show the level text of a held weapon.
        Attack.AddNewHandWeapon((HandWeaponResource)Entry(ResourceType.shotgun));
        // No fight: the hero's shots and the enemies' own draws would fall between the seed and the window's.
        Area.enemySpawner!.sceneObject.SetActive(false);
        foreach (var enemy in Area.enemySpawner.EnemiesSpawned.ToList())
        {
            enemy.sceneObject.SetActive(false);
        }
        var garbage = new List<long>();
        var offers = new List<string>();
        for (int round = 0; round < 4; round++)
        {
            LevelUp();
            // Stops 0.05 s before the opening, so the measured 0.1 s holds the opening itself and
            // little else.
            Step(NewLevelWindow.OpenDelay - 0.05f);
            Assert.False(Window.IsOpen);
            // The same draws every time, so the same offers and texts.
            GameRandom.InitState(7);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(0.1f);
            // The difference is worked out before the list stores it, so growth of the test's own
            // lists falls outside the measured span.
            garbage.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(Window.IsOpen);
            offers.Add(string.Join(", ", Window.tmpImprovements.Select(t => t.resourceType)));
            // Closed without a choice: what a choice adds to the hero is not the window's.
            Window.SetOpenNewLevelWindow(false);
        }
        // Equal offers in every round make the rounds comparable; different ones could need texts
        // not built before.
        Assert.All(offers, o => Assert.Equal(offers[0], o));
        // The first round may allocate while texts are made for the first time; the other three
        // must allocate nothing.
        Assert.Equal(new long[] { 0, 0, 0 }, garbage.Skip(1));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void LevelUpsThatComeTogetherOpenTheirWindowsOneAfterTheOther(float gap)
    {
        LevelUp();
        Step(gap);
        LevelUp();
        // Counted from the first level-up this is 0.05 s past its delay. With a gap of 0.5 the
        // second wait then has about 0.5 s left.
        Step(NewLevelWindow.OpenDelay - gap + 0.05f);
        Assert.True(Window.IsOpen);
        var first = Window.tmpImprovements.ToList();

        ClickSlot(0);
        Assert.Single(Area.runSummary.improvementsChosen!);
        // The second level-up's wait runs on from where the first window stopped it; the hero stays safe meanwhile.
        if (gap > 0.1f)
        {
            // Steps 0.4 s of the remaining 0.5, so the window must still be closed; the 0.2 s
            // below then carry it past the end. Without a gap the second window is due at once and
            // this check is skipped.
            Step(gap - 0.1f);
            Assert.False(Window.IsOpen);
        }
        Assert.Equal(0f, HitTakes());
        Step(0.2f);
        Assert.True(Window.IsOpen);
        Assert.Equal(0f, GameTime.timeScale);

        ClickSlot(2);
        Assert.Equal(2, Area.runSummary.improvementsChosen!.Count);
        // The summary keeps the choices in the order they were made, so the first window's card
        // comes first.
        Assert.Equal(first[0].resourceType, Area.runSummary.improvementsChosen![0]);
        // Longer than a whole delay, so a third window would have opened by now.
        Step(2f);
        Assert.False(Window.IsOpen);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.True(HitTakes() > 0f);
    }

    [Fact]
    public void TheWindowStopsFollowingTheHeroWhenItsSceneUnloads()
    {
        // A set event shows that something listens in the level, which gives the null below its
        // meaning.
        Assert.NotNull(Charact.OnChangeLevel);
        SceneManager.LoadSceneImmediate(SceneNames.Menu);
        // Read through the static Player, as the level's own hero went with its scene. Null means
        // no listener is left, so a later level-up cannot call into the unloaded window.
        Assert.Null(Player.playerCharacteristics.OnChangeLevel);
    }
}
