/*
 * Checks how the hero gains experience, rises in level and gathers the orbs that carry experience.
 * The first tests set a level and an amount with SetProgress, call Hero.AddExperience directly and
 * read the outcome from Charact and from the two level events. The later ones drop orbs, run the
 * game with Step and look at three places that must agree: the experience gained, the orb's active
 * flag and the list of live orbs. The constructor starts a run before each test, so the hero, the
 * pools and the game clock are in place when a test sets its own values.
 */
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class PlayerExperienceTests : PickupsFixture
{
    public PlayerExperienceTests()
    {
        StartRun();
    }

    /// <summary>
    /// The gain is multiplied by 1 + multiplier, and level n needs 90 + 10n. With multiplier 1 at
    /// level 2, 50 + 30 x 2 = 110 meets the requirement exactly, which gives level 3 with nothing
    /// left over. A gain of 109 at level 2 stays one short of 110.
    /// </summary>
    [Theory]
    // multiplier, level, experience before, gain -> level, experience after
    [InlineData(0.5f, 1, 0f, 10f, 1, 15f)]
    [InlineData(0f, 1, 90f, 30f, 2, 20f)]
    [InlineData(0f, 1, 99.9f, 0.1f, 2, 0f)]
    [InlineData(0f, 2, 0f, 109f, 2, 109f)]
    [InlineData(1f, 2, 50f, 30f, 3, 0f)]
    public void AGainIsScaledByTheMultiplierAndSpendsTheRequirementOnALevel(float multiplier, int level, float before, float gain, int levelAfter, float after)
    {
        Charact.experience_multiplier = multiplier;
        SetProgress(level, before);
        Hero.AddExperience(gain);
        Assert.Equal(levelAfter, Charact.level);
        Assert.Equal(after, Charact.exp, 3);
    }

    [Fact]
    public void ALevelUpRaisesTheLevelEventOnceAndTellsTheBarWhereTheHeroStands()
    {
        SetProgress(1, 90f);
        int levelEvents = 0;
        Charact.OnChangeLevel += () => levelEvents++;
        var bar = new List<(float exp, float need, int level)>();
        Hero.OnChangeLevelProgress += (exp, need, level) => bar.Add((exp, need, level));

        // 90 + 30 = 120 pays the 100 of level 1 and leaves 20. The bar must get that remainder
        // with the requirement of the new level, 110, in a single call.
        Hero.AddExperience(30f);

        Assert.Equal(1, levelEvents);
        Assert.Equal(new[] { (20f, 110f, 2) }, bar);
        // The text rises over the hero, attached to him, and the burst plays.
        var popup = Hero.GetComponentInChildren<TextPopup>();
        Assert.NotNull(popup);
        Assert.Equal("Level up!", popup!.text!.text);
        Assert.True(Hero.levelUpEffect!.isPlaying);
        Step(1.2f);
        Assert.Null(Hero.GetComponentInChildren<TextPopup>());
    }

    [Fact]
    public void AGainWorthTwoLevelsRaisesOneAndTheNextGainHoweverSmallTheOther()
    {
        SetProgress(1, 0f);
        // One call spends one requirement: 250 - 100 leaves 150 at level 2, although 110 would be
        // enough for level 3. The next call adds 0.5 and spends the 110, leaving 40.5.
        Hero.AddExperience(250f);
        Assert.Equal(2, Charact.level);
        Assert.Equal(150f, Charact.exp, 3);
        Hero.AddExperience(0.5f);
        Assert.Equal(3, Charact.level);
        Assert.Equal(40.5f, Charact.exp, 3);
    }

    [Fact]
    public void AtTheTopOfTheCurveTheHeroStaysAndKeepsWhatHeGains()
    {
        SetProgress(LevelManager.MaxLevel, 0f);
        int levelEvents = 0;
        Charact.OnChangeLevel += () => levelEvents++;
        var bar = new List<(float exp, float need, int level)>();
        Hero.OnChangeLevelProgress += (exp, need, level) => bar.Add((exp, need, level));

        Hero.AddExperience(1_000_000f);

        Assert.Equal(LevelManager.MaxLevel, Charact.level);
        Assert.Equal(0, levelEvents);
        // The bar is still told of the gain at the top level, with the uncut amount and the
        // requirement of level 50, 590. Single also fails if the bar is told twice.
        Assert.Equal((1_000_000f, 90f + 50 * 10f, 50), bar.Single());
    }

    [Fact]
    public void TheHeroPullsTheOrbsWithinHisReachAndCollectsThemOnContact()
    {
        Charact.ExpCollectDistance = 5f;
        SetProgress(1, 0f);
        // This orb lies about 3.6 away on the floor, inside the reach of 5. The other lies 8 away
        // and must not stir.
        var near = DropOrb(new System.Numerics.Vector3(3f, 0.2f, 2f), 7f);
        var far = DropOrb(new System.Numerics.Vector3(8f, 0.2f, 0f), 4f);
        // Counted after both drops, so the one orb gathered must raise it by exactly one when it
        // goes back to the pool.
        int parked = Pooler.pools[ObjectType.Exp].Objects.parkedCount;

        Step(1f);

        Assert.Equal(7f, Charact.exp, 3);
        Assert.False(near.sceneObject.activeSelf);
        Assert.Equal(parked + 1, Pooler.pools[ObjectType.Exp].Objects.parkedCount);
        Assert.Equal(new[] { far }, Orbs);
        Assert.True(far.sceneObject.activeSelf);
        Assert.Equal(8f, far.transform.position.X, 1);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(6.6f)]
    public void AnOrbGlidingAfterTheHeroRunningAtFullSpeedIsGathered(float speed)
    {
        Charact.ExpCollectDistance = 5f;
        Charact.moveSpeed = speed;
        GameInput.system.SetScreenJoystick(new System.Numerics.Vector2(1f, 0f));
        Step(0.5f);
        // The orb starts 3 behind a hero who runs away from it, so it is gathered only if it
        // glides faster than he runs.
        var orb = DropOrb(Hero.transform.position + new System.Numerics.Vector3(-3f, 0.2f, 0f), 7f);
        Step(2f);
        Assert.True(Hero.transform.position.X > 10f, "the hero ran: " + Hero.transform.position);
        Assert.False(orb.sceneObject.activeSelf);
        Assert.Equal(7f, Charact.exp, 3);
    }

    [Fact]
    public void NoOrbIsPulledWhileTheGameIsStopped()
    {
        Charact.ExpCollectDistance = 5f;
        var orb = DropOrb(new System.Numerics.Vector3(3f, 0.2f, 0f), 7f);
        // Lets the pull begin first, so the stop has to halt an orb already on its way.
        Step(0.3f);
        GameTime.Stop(StopReasons.LevelUpWindow);
        var at = orb.transform.position;
        Step(2f);
        Assert.Equal(at, orb.transform.position);
        GameTime.Resume(StopReasons.LevelUpWindow);
        Step(1f);
        Assert.False(orb.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(GameTags.Player, true)]
    [InlineData(GameTags.Enemy, false)]
    [InlineData("Untagged", false)]
    public void OnlyAnObjectTaggedAsTheHeroCollectsTheDropsItTouches(string tag, bool collects)
    {
        // With no reach the orb is not pulled, which leaves contact at 0.3 from the hero as the
        // way to collect it.
        Charact.ExpCollectDistance = 0f;
        Hero.sceneObject.tag = tag;
        var orb = DropOrb(Hero.transform.position + new System.Numerics.Vector3(0.3f, 0.2f, 0f), 7f);
        Step(0.5f);
        Assert.Equal(collects, !orb.sceneObject.activeSelf);
        Assert.Equal(collects ? 7f : 0f, Charact.exp, 3);
        Assert.Equal(collects, !Orbs.Contains(orb));
    }
}
