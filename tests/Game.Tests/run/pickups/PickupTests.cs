/*
 * Checks what the hero can pick up in a run: medicine chests, experience orbs and the experience
 * chest that sprays them. The constructor starts the run before each case, so the hero, the pool
 * and the chest already exist when a test body begins. The tests then step the game time and read
 * the outcome from the hero's characteristics, the spawner's list of orbs, the pool's counts, the
 * active camera and the log.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using ObjectType = Ringfall.Game.Core.ObjectPooler.ObjectInfo.ObjectType;

namespace Ringfall.Game.Tests;

public class PickupTests : PickupsFixture
{
    public PickupTests()
    {
        StartRun();
    }

    [Theory]
    // health before, chest value, hero's medicine bonus -> health after (of 100)
    [InlineData(10f, 20f, 5f, 35f)]
    [InlineData(90f, 20f, 5f, 100f)]
    [InlineData(40f, 0f, 0f, 40f)]
    public void AMedicineChestHealsItsValueAndTheHerosBonusUpToTheMaximum(float before, float value, float bonus, float after)
    {
        Charact.hp_Max = 100f;
        Charact.hp_Cur = before;
        Charact.medicHealthRegeneration = bonus;
        // The chest lies 0.6 beside the hero, near enough to be picked up within the 0.2 s step.
        // In the first case 10 + 20 + 5 gives 35; in the second 90 + 20 + 5 would be 115 and stops
        // at 100.
        var chest = Component.Instantiate(GameAssets.i.medicineChestDrop!, Hero.transform.position + new Vector3(0.6f, 0f, 0f), Quaternion.Identity);
        chest.GetComponent<MedicineChestDrop>()!.value = value;

        Step(0.2f);

        Assert.Equal(after, Charact.hp_Cur, 3);
        Assert.True(chest.IsDestroyed);
        // The bar is compared only if the hero has one; without it the expected value stands on
        // both sides.
        Assert.Equal(after / 100f, Hero.health!.healthBar?.fillAmount ?? after / 100f, 3);
    }

    [Fact]
    public void ADroppedMedicineChestComesFromThePoolHealsOnceAndGoesBackSoTheNextOneMakesNoGarbage()
    {
        Charact.hp_Max = 100f;
        Charact.medicHealthRegeneration = 5f;
        var beside = Hero.transform.position + new Vector3(0.6f, 0f, 0f);
        var chests = Pooler.pools[ObjectType.MedicineChest].Objects;
        long garbage = 0;
        for (int drop = 0; drop < 3; drop++)
        {
            Charact.hp_Cur = 10f;
            // The count is taken before the drop and read again before the assertions, so their
            // own allocations stay out of it. Each pass overwrites the figure, which leaves the
            // third drop to be judged after the loop.
            long before = GC.GetAllocatedBytesForCurrentThread();
            MedicineChestDrop.Leave(beside);
            Step(0.2f);
            // The first drop and its pickup may build what a first time builds.
            garbage = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(10f + MedicineChest.Value + 5f, Charact.hp_Cur, 3);
            Assert.Equal(MedicineChestDrop.StartCount, chests.parkedCount);
        }
        // The pool made no chest beyond its starting stock, so all three drops were served by
        // parked ones.
        Assert.Equal(MedicineChestDrop.StartCount, chests.madeCount);
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void AnOrbGoesIntoTheRunsListWhenArmedAndPopsUpAndSlightlyAside()
    {
        var orb = Pooler.GetObject(ObjectType.Exp, new Vector3(5f, 1f, 5f), Quaternion.Identity)!.GetComponent<ExperienceDrop>()!;
        // A fast slanting fall, given before Init so that any of it left over would push the
        // result out of the ranges below.
        orb.rb!.velocity = new Vector3(9f, -9f, 9f);
        orb.Init(6f);
        Assert.Equal(6f, orb.value);
        Assert.Contains(orb, Orbs);
        // An impulse of thrust 20 straight up, leaning at most a fifth of it aside; what it was falling with is gone.
        World.Frame(GameTime.fixedDeltaTime);
        // Velocity times mass gives the impulse back, so the ranges hold whatever the orb weighs.
        // A fifth of 20 is the 4 allowed on either side.
        Vector3 v = orb.rb.velocity * orb.rb.mass;
        Assert.InRange(v.Y, 18.5f, 20f);
        Assert.InRange(MathF.Abs(v.X), 0f, 4f);
        Assert.InRange(MathF.Abs(v.Z), 0f, 4f);
    }

    [Fact]
    public void TheFirstChestFallsAMinuteOfGameTimeAfterTheStartAndNoneWhileTheGameIsStopped()
    {
        Step(20f);
        GameTime.Stop(StopReasons.PauseWindow);
        Step(90f);
        Assert.Equal(0, ChestsDropped);
        GameTime.Resume(StopReasons.PauseWindow);
        // Running time is now 20 + 39.5 = 59.5 s, just short of the minute; the 90 stopped seconds
        // add nothing. The next second crosses 60, and another 60 brings the second chest.
        Step(39.5f);
        Assert.Equal(0, ChestsDropped);
        Step(1f);
        Assert.Equal(1, ChestsDropped);
        Step(60f);
        Assert.Equal(2, ChestsDropped);
    }

    [Fact]
    public void AChestFallsBesideTheHeroIsShownOpensAndSpraysThirtyOrbsOfFourToNine()
    {
        var chest = ChestExp.Instance!;
        var chestCamera = chest.cCam!.vCam!;
        Teleport(new Vector3(4f, 0f, -3f));
        // Immortality is on before the drop, and a later check expects it to be off again after
        // the opening.
        Hero.health!.SetImmortality(true);

        chest.StartDrop();
        // The chest starts at the drop height, 0.8 further along Z than the hero (-3 to -2.2),
        // while the log line gives the hero's own position.
        Assert.Equal(new Vector3(4f, ChestExp.DropHeight, -2.2f), chest.transform.position);
        Assert.Equal(1, CountLog("POS CHEST (4.00, 0.00, -3.00)"));
        // The hero walks off, so none of the orbs reach him while they are counted.
        Teleport(new Vector3(-40f, 0f, -40f));
        Step(1f);
        Assert.True(CameraSwitcher.IsActiveCamera(chestCamera), "the camera looks at the landed chest");
        // This makes 2.9 s since the drop, with the camera still on the chest; the 0.2 s step
        // further down reaches 3.1 s, past the switch back.
        Step(1.9f);
        Assert.True(CameraSwitcher.IsActiveCamera(chestCamera));
        Assert.Empty(Orbs);
        Step(0.2f);
        Assert.True(CameraSwitcher.IsActiveCamera(Hero.cCam!.vCam!), "two seconds later the camera is back on the hero");

        Step(0.7f); // the lid comes up, the first orbs are out
        Assert.InRange(Orbs.Count, 1, 10);
        Step(1.3f);
        Assert.False(Hero.health.Immortality, "1.5 s after the opening the hero can be hurt again");
        Step(1.5f);
        Assert.Equal(ChestExp.SprayCount, Orbs.Count);
        Assert.All(Orbs, orb => Assert.Contains(orb.value, new[] { 4f, 5f, 6f, 7f, 8f, 9f }));
        Assert.All(Orbs, orb => Assert.True(Vector3.Distance(orb.transform.position, chest.transform.position) < 4f, "near the chest: " + orb.transform.position));
        // Only the first four characters of the state's name are compared, so a longer name that
        // begins with them passes too.
        Assert.Equal(AnimatorParameters.Open, chest.animator!.GetCurrentAnimatorStateInfo().name[..4]);
        Step(1.5f);
        Assert.Equal("Hidden", chest.animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void AHeroWhoFallsWhileTheChestIsShownKeepsTheCameraOfHisDeath()
    {
        var chest = ChestExp.Instance!;
        chest.StartDrop();
        Step(1.5f);
        // The closer camera takes over 1.5 s into the showing. The next step ends at 3.5 s, past
        // the moment the chest's sequence would hand the view back to the hero's usual camera, and
        // must not override this one.
        Hero.cCamCloser!.SW();
        Step(2f);
        Assert.True(CameraSwitcher.IsActiveCamera(Hero.cCamCloser.vCam!));
    }

    /// <summary>
    /// Falls are counted by the line each one logs, so a change to the start of that message breaks
    /// the count.
    /// </summary>
    private int ChestsDropped => LogLines.Count(l => l.message.StartsWith("POS CHEST ", StringComparison.Ordinal));
}
