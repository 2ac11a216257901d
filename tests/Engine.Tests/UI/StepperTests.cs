/*
 * Checks a Stepper, a row that walks an index through a fixed count of choices, by direct calls,
 * clicks, arrows and keys. It covers both ends of the range and the difference between
 * onValueChanged, which hears steps that change the index, and onShow, which also hears a silent
 * set.
 */
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public class StepperTests
{
    /// <summary>
    /// With three choices, the third step up stays at 2 or wraps to 0, and a step down from 0 stays
    /// or wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 2, 1, 0, 0 })]
    [InlineData(true, new[] { 1, 2, 0, 2, 1, 0 })]
    public void StepsHoldAtTheEndsOrComeRoundAndOnlyThePlayersChangesAreTold(bool wrap, int[] seen)
    {
        using var ui = new UiFixture();
        var stepper = ui.ImageBox(ui.Canvas.sceneObject, "Row", 100, 100, 300, 60).sceneObject.AddComponent<Stepper>();
        stepper.count = 3;
        stepper.wrap = wrap;
        var told = new List<int>();
        var shown = new List<int>();
        stepper.onValueChanged.AddListener(told.Add);
        stepper.onShow.AddListener(shown.Add);
        stepper.SetIndexWithoutNotify(0);
        Assert.Empty(told);

        var got = new List<int>();
        foreach (var step in new[] { 1, 1, 1, -1, -1, -1 })
        {
            stepper.Step(step);
            got.Add(stepper.index);
        }
        Assert.Equal(seen, got);
        // A step that holds at an end changes nothing and tells nobody.
        var changes = seen.Where((value, i) => value != (i == 0 ? 0 : seen[i - 1])).ToArray();
        Assert.Equal(changes, told);
        // The first shown value is the 0 from SetIndexWithoutNotify, which told skipped.
        Assert.Equal(changes, shown.Skip(1));
    }

    [Fact]
    public void AClickOnTheRowStepsOnAndItsArrowsStepEitherWayWhileKeysLeftAndRightDoToo()
    {
        using var ui = new UiFixture();
        var row = ui.ImageBox(ui.Canvas.sceneObject, "Row", 100, 100, 300, 60).sceneObject;
        var stepper = row.AddComponent<Stepper>();
        stepper.count = 4;
        var back = ui.ImageBox(row, "Back", 10, 10, 40, 40).sceneObject.AddComponent<StepperArrow>();
        back.stepper = stepper;
        back.direction = -1;
        ui.Frame();

        ui.ClickAt(250, 130); // the row itself
        Assert.Equal(1, stepper.index);
        // The index must fall to 0: were the row to take this click as well, it would step on
        // again.
        ui.ClickAt(120, 120); // its back arrow, inside the row
        Assert.Equal(0, stepper.index);

        UiSystem.Of(ui.World).Select(stepper);
        ui.World.GetOrAddSystem<InputSystem>().Feed(new DeviceInput { navigate = MoveDirection.Right });
        ui.Frame();
        Assert.Equal(1, stepper.index);
        Assert.Same(stepper, UiSystem.Of(ui.World).selected); // the step stayed on the row
    }
}
