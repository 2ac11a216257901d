/*
 * Feeds made-up device readings to a world's InputSystem and checks what game code then sees
 * through the static GameInput. Held values come from the latest reading and the on-screen
 * controls, while presses and releases are edges that World.Frame clears at its end. The tests
 * therefore feed first, assert next, and run a frame to see the edge go. SceneManager is static as
 * well and is cleared around each test.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests;

public class InputSystemTests : IDisposable
{
    public InputSystemTests() => SceneManager.Clear();

    public void Dispose() => SceneManager.Clear();

    public static IEnumerable<object[]> Sources => new[]
    {
        // keys, stick, screen joystick, expected joystick
        new object[] { new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(1f, 0f) },
        new object[] { new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) }, // a diagonal is no faster
        new object[] { Vector2.Zero, new Vector2(0.3f, -0.4f), Vector2.Zero, new Vector2(0.3f, -0.4f) },                      // half a push walks at half speed
        new object[] { new Vector2(-1f, 0f), new Vector2(0.3f, 0f), Vector2.Zero, new Vector2(-1f, 0f) },                     // the furthest push wins
        new object[] { Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(0f, 0.9f), new Vector2(0f, 0.9f) },
        new object[] { Vector2.Zero, Vector2.Zero, new Vector2(1f, 1f), new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) },
        new object[] { Vector2.Zero, Vector2.Zero, new Vector2(3f, 0f), new Vector2(1f, 0f) },
    };

    /// <summary>
    /// Keys and stick arrive in one reading and the screen joystick on its own. The longest source
    /// wins whole and is not added to the others: keys (-1, 0) with stick (0.3, 0) give -1, not
    /// -0.7. Anything longer than 1 is scaled back, so (3, 0) becomes (1, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void TheJoystickIsTheFurthestPushedSourceAndNeverLongerThanOne(Vector2 keys, Vector2 stick, Vector2 screen, Vector2 expected)
    {
        var world = new World();
        var input = world.GetOrAddSystem<InputSystem>();
        input.Feed(new DeviceInput { keys = keys, stick = stick });
        input.SetScreenJoystick(screen);
        Assert.Equal(expected.X, GameInput.horizontal, 4);
        Assert.Equal(expected.Y, GameInput.vertical, 4);
        // The margin allows for float rounding in the length of a scaled diagonal.
        Assert.True(GameInput.joystick.Length() <= 1.0001f);
    }

    [Fact]
    public void PointerPressAndReleaseHoldForTheFrameTheyHappenIn()
    {
        var world = new World();
        var input = world.GetOrAddSystem<InputSystem>();
        var down = new DeviceInput { pointer = new Vector2(100f, 50f), pointerDown = true, screenWidth = 800, screenHeight = 600 };

        input.Feed(down);
        Assert.True(GameInput.pointerPressed);
        world.Frame(1f / 60f);
        // The same reading again is a held pointer and no new press, because the pointer was
        // already down in the one before.
        input.Feed(down);
        Assert.False(GameInput.pointerPressed);
        Assert.True(GameInput.pointerDown);
        Assert.Equal(new Vector2(100f, 50f), GameInput.pointerPosition);
        Assert.Equal((800, 600), (Screen.width, Screen.height));

        // pointerDown is left at false, and that change from the previous reading makes the
        // release.
        input.Feed(new DeviceInput { pointer = new Vector2(120f, 60f), screenWidth = 800, screenHeight = 600 });
        Assert.True(GameInput.pointerReleased);
        world.Frame(1f / 60f);
        // A frame without a new reading does not repeat the edge.
        Assert.False(GameInput.pointerReleased);
        Assert.False(GameInput.pointerPressed);
    }

    [Fact]
    public void AttackIsHeldFromAnyDeviceOrTheScreenAndCancelIsAnEdge()
    {
        var world = new World();
        var input = world.GetOrAddSystem<InputSystem>();
        Assert.False(GameInput.attackHeld);
        input.Feed(new DeviceInput { attack = true, cancel = true });
        Assert.True(GameInput.attackHeld);
        Assert.True(input.cancelPressed);
        world.Frame(1f / 60f);
        // No new reading came in, so it is the end of the frame that clears the edge.
        Assert.False(input.cancelPressed);

        // An empty reading takes back the device's attack, so the next assertion rests on the
        // screen button alone.
        input.Feed(new DeviceInput());
        input.SetScreenAttack(true);
        Assert.True(GameInput.attackHeld);
    }

    [Fact]
    public void ANamedKeyOrButtonHoldsForItsFrameOnlyAndOthersStayUp()
    {
        var world = new World();
        var input = world.GetOrAddSystem<InputSystem>();
        // One reading object carries the press; the reading fed after it is a fresh one with no
        // buttons set.
        var reading = new DeviceInput();
        reading.Press(DeviceButton.Tab);
        input.Feed(reading);
        // A second reading in the same frame without the key keeps the press.
        input.Feed(new DeviceInput());
        Assert.True(GameInput.WasPressed(DeviceButton.Tab));
        Assert.False(GameInput.WasPressed(DeviceButton.GamepadFaceUp));
        world.Frame(1f / 60f);
        Assert.False(GameInput.WasPressed(DeviceButton.Tab));
    }

    [Fact]
    public void ANewSceneForgetsTheOldOnScreenJoystick()
    {
        var world = new World();
        SceneManager.Register("Next", () => new SceneObject("Thing"));
        var input = world.GetOrAddSystem<InputSystem>();
        input.SetScreenJoystick(new Vector2(0f, 1f));
        input.SetScreenAttack(true);
        // The request is made between frames, and the frame that follows carries it out.
        SceneManager.LoadScene("Next");
        world.Frame(1f / 60f);
        // No device reading was fed in this test, so zero here means that the on-screen value
        // itself was dropped.
        Assert.Equal(Vector2.Zero, GameInput.joystick);
        Assert.False(GameInput.attackHeld);
    }
}
