/*
 * Holds two independent checks of pure calculations that need no window: the projection from world
 * to screen, and the dead zone of the stick.
 */
using System.Numerics;
using Ringfall.Engine;

namespace Ringfall.Desktop.Tests;

public class RenderViewTests
{
    [Fact]
    public void ForACameraLookingAlongZRightIsRightAndFartherIsHigherOnScreen()
    {
        // The engine is left-handed and OpenGL right-handed; a wrong mirror shows the world flipped.
        var pose = CameraPose.LookingAt(new Vector3(0f, 10f, -10f), Vector3.Zero, 45f);
        var view = new RenderView(pose, 1280, 720, 0.3f, 300f);

        Assert.True(view.WorldToScreen(Vector3.Zero, out var centre));
        // The camera looks straight at the origin, so it lands in the middle of 1280 by 720, at
        // 640, 360.
        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        Assert.True(view.WorldToScreen(new Vector3(3f, 0f, 0f), out var right));
        Assert.True(right.X > centre.X + 50f);
        Assert.Equal(centre.Y, right.Y, 0);
        Assert.True(view.WorldToScreen(new Vector3(0f, 0f, 3f), out var farther));
        // Screen Y grows downwards, so higher on the screen means a smaller Y.
        Assert.True(farther.Y < centre.Y - 30f);
        Assert.True(view.WorldToScreen(new Vector3(0f, 2f, 0f), out var above));
        Assert.True(above.Y < centre.Y);
        Assert.False(view.WorldToScreen(new Vector3(0f, 20f, -30f), out _)); // behind the camera
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.18f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.59f, 0f, 0.5f)]
    [InlineData(3f, 4f, 1f)]
    public void TheStickDeadZoneIsCutOutAndTheRestStretchedToFullRange(float x, float y, float expectedLength)
    {
        // The cases fit a zone that ends at 0.18: (0.59 - 0.18) / (1 - 0.18) = 0.5. The input (3,
        // 4) has length 5 and is held to 1.
        var stick = InputReader.WithoutDeadZone(new Vector2(x, y));
        Assert.Equal(expectedLength, stick.Length(), 2);
        // A zero vector has no direction and normalizing it gives NaN, so the direction is
        // compared for non-zero results alone.
        if (expectedLength > 0f)
        {
            Assert.True(Vector2.Dot(Vector2.Normalize(stick), Vector2.Normalize(new Vector2(x, y))) > 0.9999f);
        }
    }
}
