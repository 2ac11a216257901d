using Ringfall.Engine;
using Ringfall.Game.Hero;

namespace Ringfall.Game.Tests;

public class AutoFireTests : LevelUpFixture
{
    // Runs the level until the first enemy walks into the hero's reach.
    private void StepUntilATargetIsInReach()
    {
        for (int i = 0; i < 40 * 60 && Attack.currentEnemy == null; i++)
        {
            Frame();
        }
        Assert.NotNull(Attack.currentEnemy);
        Frame();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAutoFireATargetInReachFiresAsIfTheControlWereHeld(bool autoFire)
    {
        ControlSettings.AutoFire = autoFire;
        StepUntilATargetIsInReach();

        Assert.Equal(autoFire, Attack.isAttack);
        int shots = Area.runSummary.shotsFired;
        Step(0.3f);
        Assert.Equal(autoFire, Area.runSummary.shotsFired > shots);

        // Holding the attack control fires either way, and letting go of it leaves auto-fire to go on.
        GameInput.system.Feed(new DeviceInput { attack = true });
        Step(0.1f);
        Assert.True(Attack.isAttack || Attack.currentEnemy == null);
        GameInput.system.Feed(default);
        Step(0.1f);
        Assert.Equal(autoFire && Attack.currentEnemy != null, Attack.isAttack);
    }
}
