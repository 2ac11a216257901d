/*
 * Checks a Slider driven by pointer, by direction keys and from code, and which changes its
 * listeners hear. Build lays out a track with fill and handle, plus a button below as a second
 * thing to select, and collects the told values in a list. Pointer tests go through TestPointer,
 * while key tests use Feed, which gives one reading and runs one frame.
 */
using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

public class SliderTests
{
    // A track from x 100 to 500 at y 100..140, a fill and a handle, and a button below it.
    private static (Slider slider, Button below, List<float> heard) Build(UiFixture ui)
    {
        var root = ui.Canvas.sceneObject;
        var track = ui.ImageBox(root, "Track", 100, 100, 400, 40);
        var slider = track.sceneObject.AddComponent<Slider>();
        var fill = UiFixture.Box(track.sceneObject, "Fill", 0, 0, 0, 0);
        // The fill does not catch the pointer, so a press over it lands on the track.
        fill.sceneObject.AddComponent<Image>().raycastTarget = false;
        fill.Stretch();
        var handle = UiFixture.Box(track.sceneObject, "Handle", 0, 0, 40, 40);
        handle.sceneObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        var below = ui.ButtonBox(root, "Below", 100, 400, 400, 80);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        ui.Frame();
        return (slider, below, heard);
    }

    private static void Feed(UiFixture ui, DeviceInput reading)
    {
        ui.World.GetOrAddSystem<InputSystem>().Feed(reading);
        ui.Frame();
    }

    [Fact]
    public void APressOnTheTrackSetsTheValueAndADragFollowsThePointerHeldToTheEnds()
    {
        using var ui = new UiFixture();
        var (slider, _, heard) = Build(ui);

        // The value is the pointer's share of the track: (400 - 100) / 400 = 0.75. The fill's
        // right anchor and the handle's anchor take the same share.
        ui.ClickAt(400, 120);
        Assert.Equal(0.75f, slider.value, 3);
        Assert.Equal(0.75f, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 3);

        TestPointer.Feed(new Vector2(200, 120), down: true);
        ui.Frame();
        TestPointer.Feed(new Vector2(150, 125), down: true);
        ui.Frame();
        // The drag has reached x 150, so (150 - 100) / 400 = 0.125.
        Assert.Equal(0.125f, slider.value, 3);
        // Dragged past the left end, off the track: held at the minimum.
        TestPointer.Feed(new Vector2(20, 300), down: true);
        ui.Frame();
        TestPointer.Feed(new Vector2(20, 300), down: false);
        ui.Frame();
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, heard[^1]);
        Assert.Equal(0.75f, heard[0], 3);
    }

    /// <summary>
    /// One step is a tenth of the default range from 0 to 1. The silent start at 0.5 is not heard;
    /// one step right and the six left steps that reach 0 make seven values, and the other six left
    /// steps are not told.
    /// </summary>
    [Fact]
    public void LeftAndRightStepTheChosenSliderWhileUpAndDownMoveTheChoice()
    {
        using var ui = new UiFixture();
        var (slider, below, heard) = Build(ui);
        slider.SetValueWithoutNotify(0.5f);
        UiSystem.Of(ui.World).Select(slider);

        Feed(ui, new DeviceInput { navigate = MoveDirection.Right });
        Assert.Equal(0.6f, slider.value, 4);
        Assert.Same(slider, UiSystem.Of(ui.World).selected);
        for (int i = 0; i < 12; i++)
        {
            Feed(ui, new DeviceInput { navigate = MoveDirection.Left });
        }
        Assert.Equal(0f, slider.value);
        // Steps at the end change nothing, so the listeners hear each value once.
        Assert.Equal(7, heard.Count);

        Feed(ui, new DeviceInput { navigate = MoveDirection.Down });
        Assert.Same(below, UiSystem.Of(ui.World).selected);
    }

    [Fact]
    public void ValuesAreHeldInTheRangeAndShowingAStoredValueTellsNoOne()
    {
        using var ui = new UiFixture();
        var (slider, _, heard) = Build(ui);
        slider.SetValueWithoutNotify(0.3f);
        Assert.Empty(heard);
        Assert.Equal(0.3f, slider.fillRect!.anchorMax.X, 4);

        // With the range 0 to 1, 7 is held at 1 and NaN becomes 0. Raising the maximum leaves the
        // value at 0 and tells nobody; then 5 fits, and is half of the new range.
        slider.value = 7f;
        slider.value = float.NaN;
        slider.maxValue = 10f;
        slider.value = 5f;
        Assert.Equal(new[] { 1f, 0f, 5f }, heard);
        Assert.Equal(0.5f, slider.normalizedValue, 4);

        slider.interactable = false;
        // Move returns true even when the slider is not interactable, though the value stays at 5.
        Assert.True(slider.Move(MoveDirection.Right));
        Assert.Equal(5f, slider.value);
    }
}
