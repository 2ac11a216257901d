/*
 * Checks the hero's health: damage, death, rebirth, healing, regeneration and the shield. The
 * constructor adds to the attack fixture's hero what a death touches, namely an animator, two
 * cameras and a health bar. The tests then call Health directly and move time with Step, because
 * the end of the run, the shield of a rebirth and regeneration depend on elapsed time. Being dead
 * and being invulnerable are separate states, and several tests clear one to show that the other
 * still holds.
 */
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class PlayerHealthTests : AttackFixture
{
    private readonly CameraController follow;
    private readonly CameraController closer;

    public PlayerHealthTests()
    {
        var animator = PlayerHero.sceneObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimationAssets.Hero);
        PlayerHero.animator = animator;
        // The higher priority makes the follow camera the active one at first, so a death has to
        // switch to the closer one and a rebirth has to switch back.
        follow = Camera("Follow", 10);
        closer = Camera("Closer", 0);
        PlayerHero.cCam = follow;
        PlayerHero.cCamCloser = closer;
        Health.healthBar = new SceneObject("Bar").AddComponent<HealthBar>();
    }

    private static CameraController Camera(string name, int priority)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<VirtualCamera>().priority = priority;
        obj.AddComponent<CameraRegister>();
        return obj.AddComponent<CameraController>();
    }

    [Theory]
    [InlineData(100f, 50f, 10f, 45f, false)] // defence 100 takes 5 off a hit of 10
    [InlineData(0f, 50f, 50f, 0f, true)] // exactly to 0 kills
    [InlineData(0f, 50f, 49.99f, 0.01f, false)]
    [InlineData(100f, 50f, 5f, 50f, false)] // defence outweighs the hit: nothing, not a heal
    [InlineData(100f, 20f, 4f, 20f, false)]
    [InlineData(0f, 5f, 80f, 0f, true)] // never below 0
    public void AHitIsReducedByDefenceAndKillsAtZero(float defense, float hp, float hit, float left, bool dies)
    {
        var charact = PlayerHero.charact!;
        charact.defense = defense;
        charact.hp_Cur = hp;
        int changes = 0;
        charact.OnChangeCharacteristics += () => changes++;

        Health.GetDamage(hit);

        Assert.Equal(left, charact.hp_Cur, 4);
        Assert.Equal(dies, Health.IsDied);
        Assert.Equal(dies, Health.immortality);
        // The summary counts the health lost, not the size of the hit: 80 against 5 health adds 5.
        Assert.Equal(hp - left, Area.runSummary.damageTaken, 4);
        // A hit that defence absorbs leaves the bar as it was. At 20 health of 50 it still shows
        // 1, not 0.4, since no change is raised to refresh it.
        Assert.Equal(left < hp ? left / 50f : 1f, Health.healthBar!.fillAmount, 4);
        Assert.Equal(left < hp ? 1 : 0, changes);
    }

    [Fact]
    public void DeathStopsTheHeroClosesTheCameraAndEndsTheRunAfterTheDelayWhateverHitsFollow()
    {
        Frame();
        Health.GetDamage(60f);
        Assert.True(PlayerHero.animator!.GetBool("Death_b"));
        Assert.Equal(1, PlayerHero.animator.GetInteger("DeathType_int"));
        Assert.True(CameraSwitcher.IsActiveCamera(closer.vCam!));
        Assert.Equal(0, follow.vCam!.priority);

        Step(1.5f);
        // This hit meets the invulnerability set by the death, and the one after the flag is
        // cleared meets the death itself. Neither may add damage, count a second death or restart
        // the delay.
        Health.GetDamage(10f);
        // A level-up chosen while he lies dead clears the invulnerability; the hits that follow still find him dead.
        Health.Immortality = false;
        Health.GetDamage(10f);
        Assert.Equal(1, Area.runSummary.heroDeaths);
        Assert.Equal(50f, Area.runSummary.damageTaken);
        Assert.Equal(0, LogLines.Count(l => l.message.StartsWith("The hero has fallen")));

        // The game keeps running while the hero lies dead. The run ends between 1.5 and 1.7
        // seconds after the fatal hit, and then the end window stops time.
        Assert.False(GameTime.isStopped);
        Step(0.2f);
        Assert.Equal(1, LogLines.Count(l => l.message.StartsWith("The hero has fallen after 1.")));
        Assert.Equal(RunOutcome.Lost, GameArea.instance!.endGame!.outcome);
        Assert.True(GameTime.IsStoppedBy(StopReasons.EndWindow));
    }

    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(1500f, 999f)] // a maximum above 999 gains only 999
    public void RebirthRestoresHealthAndShieldsTheHeroForTwoSeconds(float max, float after)
    {
        PlayerHero.charact!.hp_Max = max;
        PlayerHero.charact.hp_Cur = 10f;
        Frame();
        Health.GetDamage(10f);
        // One second is shorter than the delay before the run ends, so the rebirth comes while the
        // end is still pending.
        Step(1f);

        Health.Rebirth();
        Assert.Equal(after, PlayerHero.charact.hp_Cur);
        Assert.False(Health.IsDied);
        Assert.False(PlayerHero.animator!.GetBool("Death_b"));
        Assert.True(CameraSwitcher.IsActiveCamera(follow.vCam!));
        // The two hits fall 1.9 and 2.1 seconds after the rebirth, one on each side of the
        // two-second limit. The first costs nothing and the second costs 5.
        Step(1.9f);
        Health.GetDamage(5f);
        Assert.Equal(after, PlayerHero.charact.hp_Cur);
        Step(0.2f);
        Health.GetDamage(5f);
        Assert.Equal(after - 5f, PlayerHero.charact.hp_Cur);
    }

    [Fact]
    public void ALevelUpChosenJustAfterARebirthLeavesTheRebirthsTwoSecondsWhole()
    {
        PlayerHero.charact!.hp_Max = 50f;
        PlayerHero.charact.hp_Cur = 10f;
        Frame();
        Health.GetDamage(10f);
        Health.Rebirth();
        Step(0.5f);
        // What the level-up window does when an offer is taken.
        Health.immortality = false;
        // The flag is already cleared, yet the hit is refused, so the protection of a rebirth does
        // not rest on that flag alone. The last hit comes at 0.5 + 1.6 = 2.1 seconds and costs its
        // full 5.
        Health.GetDamage(5f);
        Assert.Equal(50f, PlayerHero.charact.hp_Cur);
        Step(1.6f);
        Health.GetDamage(5f);
        Assert.Equal(45f, PlayerHero.charact.hp_Cur);
    }

    [Fact]
    public void HealCapsAtTheMaximumAndWorksOnTheDeadHero()
    {
        PlayerHero.charact!.hp_Cur = 1f;
        Health.GetDamage(1f);
        Health.Heal(20f);
        Assert.Equal(20f, PlayerHero.charact.hp_Cur);
        Assert.True(Health.IsDied); // a heal does not undo the death
        // The heal is cut at the maximum of 50 rather than refused.
        Health.Heal(999f);
        Assert.Equal(50f, PlayerHero.charact.hp_Cur);
    }

    [Fact]
    public void RegenerationStartsAtTheFirstChangeAfterItRisesAboveZeroAndHealsEverySecond()
    {
        PlayerHero.Init(); // subscribes the health to the fresh record
        var charact = PlayerHero.charact!;
        charact.hp_Max = 50f;
        charact.hp_Cur = 20f;
        charact.regeneration = 0f;
        Health.SetRegeneration();
        Assert.False(Health.regeneration);

        charact.regeneration = 2f; // written directly: no event yet
        Step(1.5f);
        Assert.Equal(20f, charact.hp_Cur);

        // The hit raises the change event that Health listens to, and it takes 20 down to 19.
        // Ticks of 2 then give 21 after the first second and 23 after the next.
        Health.GetDamage(1f); // the next change starts it
        Assert.True(Health.regeneration);
        // A little over a second, so that frame rounding cannot leave the first tick just outside
        // the step.
        Step(1.02f);
        Assert.Equal(21f, charact.hp_Cur, 3);
        Step(1f);
        Assert.Equal(23f, charact.hp_Cur, 3);
    }

    [Fact]
    public void TheShieldComesAndGoesWithTheFlagAndEndsAnInvulnerabilitySetWithoutIt()
    {
        Health.SetImmortality(true);
        var shield = Health.immortalityEffect!;
        Step(0.5f);
        Assert.Same(PlayerHero.sceneObject, shield.sceneObject.parent);
        Health.GetDamage(10f);
        Assert.Equal(50f, HeroHp);

        Health.SetImmortality(false);
        // The reference is dropped at once, while the object lives on until its stop animation has
        // ended.
        Assert.Null(Health.immortalityEffect);
        Step(0.5f);
        Assert.True(shield.IsDestroyed, "the stop animation removes the shield");

        Health.Immortality = true; // as the level-up window does, without the shield
        // There is no shield to remove here, but the call must still clear the flag, or the hit
        // below would leave 50 instead of 40.
        Health.SetImmortality(false);
        Health.GetDamage(10f);
        Assert.Equal(40f, HeroHp);
    }
}
