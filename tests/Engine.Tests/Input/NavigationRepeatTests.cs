using System.Numerics;

namespace Ringfall.Engine.Tests;

public class NavigationRepeatTests
{
    // A direction held for 1 s in frames of 1/60 s: one step at the push, then after the first delay one per interval.
    [Fact]
    public void AHeldDirectionStepsOnceThenRepeatsAfterTheDelay()
    {
        var repeat = new NavigationRepeat();
        var steps = new List<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            if (repeat.Update(MoveDirection.Down, 1f / 60f) == MoveDirection.Down)
            {
                steps.Add(frame);
            }
        }
        Assert.Equal(0, steps[0]);
        Assert.InRange(steps[1], 23, 25); // 0.4 s
        Assert.InRange(steps[2] - steps[1], 7, 8); // 0.12 s
        Assert.Equal(6, steps.Count); // at 0, 0.4, 0.52, 0.64, 0.76 and 0.88 s
    }

    [Fact]
    public void ReleasingOrTurningStepsAtOnceAndALongFrameGivesOneStep()
    {
        var repeat = new NavigationRepeat();
        Assert.Equal(MoveDirection.Left, repeat.Update(MoveDirection.Left, 0.016f));
        Assert.Equal(MoveDirection.None, repeat.Update(MoveDirection.Left, 0.016f));
        Assert.Equal(MoveDirection.Up, repeat.Update(MoveDirection.Up, 0.016f));
        Assert.Equal(MoveDirection.None, repeat.Update(MoveDirection.None, 0.016f));
        Assert.Equal(MoveDirection.Up, repeat.Update(MoveDirection.Up, 0.016f));
        // A stall of two seconds is one step, and the next one waits its interval again.
        Assert.Equal(MoveDirection.Up, repeat.Update(MoveDirection.Up, 2f));
        Assert.Equal(MoveDirection.None, repeat.Update(MoveDirection.Up, 0.016f));
    }

    [Theory]
    [InlineData(0.9f, 0.2f, MoveDirection.Right)]
    [InlineData(-0.3f, 0.6f, MoveDirection.Up)]
    [InlineData(0.2f, -0.7f, MoveDirection.Down)]
    [InlineData(-0.6f, -0.5f, MoveDirection.Left)]
    [InlineData(0.4f, 0.4f, MoveDirection.None)] // not yet half way on either axis
    public void AStickPointsToTheAxisPushedFurthestPastHalfWay(float x, float y, MoveDirection expected)
    {
        Assert.Equal(expected, MoveDirections.FromStick(new Vector2(x, y)));
    }

    [Fact]
    public void NavigationSubmitAndDigitPressesHoldForTheirFrameOnly()
    {
        var world = new World();
        var input = world.GetOrAddSystem<InputSystem>();
        input.Feed(new DeviceInput { navigate = MoveDirection.Right, submit = true, digit = 3 });
        // A second reading before the frame (a host feeding twice) does not lose the first one's presses.
        input.Feed(new DeviceInput());
        Assert.Equal(MoveDirection.Right, GameInput.navigatePressed);
        Assert.True(GameInput.submitPressed);
        Assert.Equal(3, GameInput.digitPressed);
        world.Frame(1f / 60f);
        Assert.Equal(MoveDirection.None, GameInput.navigatePressed);
        Assert.False(GameInput.submitPressed);
        Assert.Equal(0, GameInput.digitPressed);
    }
}
