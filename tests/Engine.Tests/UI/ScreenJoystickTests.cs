using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests.UI;

public class ScreenJoystickTests
{
    private const float Radius = 100f;

    private static (UiFixture ui, ScreenJoystick stick, InputSystem input) Make(bool floating)
    {
        var ui = new UiFixture();
        var stick = ScreenJoystick.Create(ui.Canvas.sceneObject);
        stick.radius = Radius;
        stick.floating = floating;
        stick.restPosition = new Vector2(300f, 300f);
        ui.Frame();
        ui.Frame();
        return (ui, stick, ui.World.GetOrAddSystem<InputSystem>());
    }

    private static void Hold(UiFixture ui, float x, float y)
    {
        TestPointer.Feed(new Vector2(x, y), down: true);
        ui.Frame();
    }

    [Fact]
    public void DraggingAFloatingStickFromWhereItWasPressedGivesAxesThatFollowTheDragAndReleaseGivesZero()
    {
        var (ui, stick, input) = Make(floating: true);
        using var _ = ui;
        // Lower left of the 1920 x 1080 screen, well away from where the stick rests.
        Hold(ui, 500f, 700f);
        Assert.True(stick.isHeld);
        Assert.Equal(Vector2.Zero, input.joystick);

        Hold(ui, 550f, 700f); // half the radius to the right
        Assert.Equal(0.5f, input.horizontal, 3);
        Assert.Equal(0f, input.vertical, 3);

        Hold(ui, 500f, 650f); // half the radius up the screen is forward
        Assert.Equal(0f, input.horizontal, 3);
        Assert.Equal(0.5f, input.vertical, 3);

        Hold(ui, 500f + 300f, 700f + 400f); // far out: full push along the drag
        Assert.Equal(1f, input.joystick.Length(), 3);
        Assert.Equal(0.6f, input.horizontal, 3);
        Assert.Equal(-0.8f, input.vertical, 3);
        // The knob shows the push: it sits a radius from the press, along the drag.
        ui.Frame();
        Vector2 knob = stick.handle!.canvasRect.center;
        Assert.Equal(500f + 60f, knob.X, 1);
        Assert.Equal(700f + 80f, knob.Y, 1);

        Hold(ui, 503f, 702f); // inside the dead zone
        Assert.Equal(Vector2.Zero, input.joystick);

        Hold(ui, 550f, 700f);
        TestPointer.Feed(new Vector2(550f, 700f), down: false);
        ui.Frame();
        Assert.False(stick.isHeld);
        Assert.Equal(Vector2.Zero, input.joystick);
        ui.Frame();
        // Back at rest: the base where it waits, the knob in its middle.
        Assert.Equal(new Vector2(300f, 1080f - 300f), stick.background!.canvasRect.center);
        Assert.Equal(stick.background.canvasRect.center, stick.handle.canvasRect.center);
    }

    [Fact]
    public void AFixedStickMeasuresFromItsOwnCentreAndPressesOutsideItsAreaDoNothing()
    {
        var (ui, stick, input) = Make(floating: false);
        using var _ = ui;
        Vector2 centre = stick.background!.canvasRect.center;

        Hold(ui, 1500f, 700f); // the right half belongs to other controls
        Assert.False(stick.isHeld);
        TestPointer.Feed(new Vector2(1500f, 700f), down: false);
        ui.Frame();

        Hold(ui, centre.X - 50f, centre.Y);
        Assert.Equal(-0.5f, input.horizontal, 3);
        Assert.Equal(centre, stick.background.canvasRect.center);
    }

    [Fact]
    public void SwitchingTheStickOffWhileHeldLetsGoOfTheAxes()
    {
        var (ui, stick, input) = Make(floating: true);
        using var _ = ui;
        Hold(ui, 500f, 700f);
        Hold(ui, 600f, 700f);
        Assert.Equal(1f, input.horizontal, 3);
        stick.sceneObject.SetActive(false);
        Assert.Equal(Vector2.Zero, input.joystick);
    }
}
