/*
 * Drives the engine's input through a UI fixture and its world, frame by frame, and checks when a
 * reading reaches the code that uses it. One test sends a full push to the right from the named
 * source and lets a probe component record, inside its physics step, the joystick value and the
 * frame number. The other feeds device readings and checks that the game side and the UI side
 * agree on press, release and screen size. Readings are fed before world.Frame, because the frame
 * ends their press.
 */
using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Engine.Tests.UI;
using Ringfall.Tests;

namespace Ringfall.Engine.Tests;

public class InputTimingTests
{
    // One physics step per frame, so "the step of this frame" is a single step.
    private const float FrameSeconds = 0.02f;

    public static TheoryData<string> Sources => new() { "keyboard", "gamepad", "on-screen stick pressed", "on-screen stick dragged", "bot" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EverySourceReachesThePhysicsStepOfTheFrameItActsIn(string source)
    {
        using var ui = new UiFixture();
        var world = ui.World;
        var input = world.GetOrAddSystem<InputSystem>();
        var bot = world.AddSystem(new StandInBot());
        var stick = ScreenJoystick.Create(ui.Canvas.sceneObject);
        stick.radius = 100f;
        stick.floating = false;
        var probe = new SceneObject("Probe").AddComponent<StepProbe>();
        world.Frame(FrameSeconds);
        world.Frame(FrameSeconds);
        Vector2 centre = stick.background!.canvasRect.center; // a reference-sized screen: units are pixels
        // With a radius of 100, an offset of 100 pixels is a full push: 100 / 100 = 1 on x, the
        // value expected below.
        Vector2 fullRight = centre + new Vector2(100f, 0f);

        switch (source)
        {
            case "keyboard":
                input.Feed(new DeviceInput { keys = new Vector2(1f, 0f) });
                break;
            case "gamepad":
                input.Feed(new DeviceInput { stick = new Vector2(1f, 0f) });
                break;
            case "on-screen stick pressed":
                input.Feed(new DeviceInput { pointer = fullRight, pointerDown = true });
                break;
            case "on-screen stick dragged":
                input.Feed(new DeviceInput { pointer = centre, pointerDown = true });
                // The press at the centre gets a frame of its own and must read zero, so the later
                // full push can come from the drag alone.
                world.Frame(FrameSeconds);
                Assert.Equal(Vector2.Zero, probe.seen);
                input.Feed(new DeviceInput { pointer = fullRight, pointerDown = true });
                break;
            case "bot":
                bot.push = new Vector2(1f, 0f);
                break;
        }
        world.Frame(FrameSeconds);

        // Equal frame numbers show that a step ran in this very frame, so the axes are not left
        // over from an earlier one.
        Assert.Equal(world.Time.frameCount, probe.frame);
        Assert.Equal(1f, probe.seen.X, 3);
        Assert.Equal(0f, probe.seen.Y, 3);
    }

    [Fact]
    public void OneReadingOfTheHostGivesTheGameAndTheUiTheSamePressReleaseAndScreen()
    {
        using var ui = new UiFixture();
        var world = ui.World;
        var input = world.GetOrAddSystem<InputSystem>();
        int clicks = 0;
        ui.ButtonBox(ui.Canvas.sceneObject, "Button", 0, 0, 300, 300).onClick.AddListener(() => clicks++);
        world.Frame(1 / 60f);
        // A 960 x 540 window: half a pixel per layout unit, so (100, 100) in pixels is (200, 200) on the button.
        var over = new DeviceInput { pointer = new Vector2(100f, 100f), pointerDown = true, screenWidth = 960, screenHeight = 540 };

        input.Feed(over);
        Assert.True(GameInput.pointerPressed);
        Assert.True(TestPointer.pressed);
        Assert.Equal(0.5f, UiScreen.scale);
        // A frame ends the press although the pointer is still down; the release then needs a
        // reading of its own.
        world.Frame(1 / 60f);
        Assert.False(TestPointer.pressed);
        input.Feed(over with { pointerDown = false });
        Assert.True(GameInput.pointerReleased);
        world.Frame(1 / 60f);

        Assert.Equal(1, clicks);
        Assert.Equal((960, 540), (Screen.width, Screen.height));
    }

    /// <summary>Steers the way the autoplay bot does: a system that sets the screen joystick in its input pass.</summary>
    private sealed class StandInBot : WorldSystem
    {
        /// <summary>
        /// Null leaves the joystick alone, so the bot can sit in the world while another source is
        /// tested.
        /// </summary>
        public Vector2? push;

        public override void OnInput()
        {
            if (push is { } axes)
            {
                world.GetOrAddSystem<InputSystem>().SetScreenJoystick(axes);
            }
        }
    }

    private sealed class StepProbe : Component
    {
        public Vector2 seen;
        public int frame;

        protected internal override void FixedUpdate()
        {
            seen = GameInput.joystick;
            frame = GameTime.frameCount;
        }
    }
}
