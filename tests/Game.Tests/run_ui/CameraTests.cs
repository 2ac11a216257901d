/*
 * Checks how the view is steered, first through the switcher that gives one virtual camera
 * priority over the rest, then through the shake that moves the camera off its resting place for a
 * while. The switching tests build small camera objects and read the shared static list in
 * CameraSwitcher after each change. The shake tests put one shake on a main camera, run frames and
 * read the offset that CameraSystem holds, since that is where a shake shows. Settings and default
 * shake values are static, so a test sets them before the call that should see them.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class CameraTests : GameTestFixture
{
    /// <summary>
    /// The virtual camera and its register go on before the controller, so both are there when the
    /// controller is added. The priority is set before either of them.
    /// </summary>
    private static CameraController Camera(string name, int priority)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<VirtualCamera>().priority = priority;
        obj.AddComponent<CameraRegister>();
        return obj.AddComponent<CameraController>();
    }

    [Fact]
    public void AfterASwitchExactlyOneRegisteredCameraHasPriorityAndSwitchingToItAgainDoesNothing()
    {
        var follow = Camera("Follow", 10);
        var closer = Camera("Closer", 0);
        var chest = Camera("Chest", 7);
        Assert.Equal(3, CameraSwitcher.cameras.Count);

        // The chosen camera gets 10 and the others drop to 0, whatever they had before: 10, 0, 7
        // becomes 0, 10, 0.
        closer.SW();
        Assert.Same(closer.vCam, CameraSwitcher.AcitiveCamera);
        Assert.Equal(new[] { 0, 10, 0 }, CameraSwitcher.cameras.Select(c => c.priority));
        Assert.Equal(1, CountLog("Camera switched"));
        // The switcher knows its active camera at once, while the camera system's live one is read
        // after a frame has run.
        Frame();
        Assert.Same(closer.vCam, World.GetSystem<CameraSystem>()!.live);

        // The log count stays at 1, which shows that a repeated switch is not carried out a second
        // time.
        closer.SW();
        Assert.Equal(1, CountLog("Camera switched"));
        Assert.Equal(new[] { 0, 10, 0 }, CameraSwitcher.cameras.Select(c => c.priority));

        chest.SW();
        Assert.Equal(new[] { 0, 0, 10 }, CameraSwitcher.cameras.Select(c => c.priority));
        Assert.True(CameraSwitcher.IsActiveCamera(chest.vCam!));
        Assert.False(CameraSwitcher.IsActiveCamera(follow.vCam!));
    }

    [Fact]
    public void ACameraLeavesTheListWhenItsObjectIsSwitchedOffAndComesBackWhenOn()
    {
        var follow = Camera("Follow", 10);
        var chest = Camera("Chest", 0);
        chest.sceneObject.SetActive(false);
        Assert.Equal(new[] { follow.vCam }, CameraSwitcher.cameras);
        chest.sceneObject.SetActive(true);
        // The camera that returns goes to the end of the list; with only two cameras that is also
        // its old place.
        Assert.Equal(new[] { follow.vCam, chest.vCam }, CameraSwitcher.cameras);
    }
}

public class CameraShakeTests : GameTestFixture
{
    private readonly CameraShake shake;
    private readonly CameraSystem system;

    public CameraShakeTests()
    {
        var main = new SceneObject("Main Camera");
        main.AddComponent<Camera>();
        shake = main.AddComponent<CameraShake>();
        system = World.GetOrAddSystem<CameraSystem>();
        Frame();
    }

    // The largest distance from rest over the frames of a span.
    private float Farthest(float seconds, Vector3 rest, Func<Vector3, float> measure)
    {
        float farthest = 0f;
        // Steps of a sixtieth of a second, so 0.6 s is about 36 samples. The offset is read after
        // each frame, and a peak between two frames is not seen.
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            Frame();
            farthest = MathF.Max(farthest, measure(system.shakeOffset - rest));
        }
        return farthest;
    }

    [Fact]
    public void AShakeMovesTheCameraWithinItsPowerAndPutsItBackAtItsEnd()
    {
        Assert.Same(shake, CameraShake.instance);
        shake.Shake(0.5f, 0.4f);
        // The 0.6 s outlast the 0.5 s shake, so one walk gives the peak and also leaves the shake
        // finished for the checks below.
        float farthest = Farthest(0.6f, Vector3.Zero, v => v.Length());
        Assert.InRange(farthest, 0.01f, 0.4f);
        Assert.Equal(Vector3.Zero, system.shakeOffset);
        Assert.Equal(1f, shake.percentComplete);
    }

    [Theory]
    [InlineData(ShakeMode.OnlyX, true, false, false)]
    [InlineData(ShakeMode.OnlyY, false, true, false)]
    [InlineData(ShakeMode.XZ, true, false, true)]
    [InlineData(ShakeMode.XYZ, true, true, true)]
    public void AShakeMovesOnlyTheAxesOfItsMode(ShakeMode mode, bool x, bool y, bool z)
    {
        shake.Shake(1f, 1f, mode);
        Assert.Equal(x, Farthest(0.5f, Vector3.Zero, v => MathF.Abs(v.X)) > 0f);
        // Each axis is measured in a shake of its own. Half a second of a one-second shake is
        // watched, so the camera is still moving throughout and the next call starts over a
        // running shake.
        shake.Shake(1f, 1f, mode);
        Assert.Equal(y, Farthest(0.5f, Vector3.Zero, v => MathF.Abs(v.Y)) > 0f);
        shake.Shake(1f, 1f, mode);
        Assert.Equal(z, Farthest(0.5f, Vector3.Zero, v => MathF.Abs(v.Z)) > 0f);
    }

    [Fact]
    public void AShakeOfNoDurationAndAnyShakeWithScreenShakeOffChangeNothing()
    {
        // A rest away from zero makes a wrong reset visible: putting the offset back to zero would
        // measure as 0.5.
        system.shakeOffset = new Vector3(0f, 0.5f, 0f);
        shake.Shake(0f, 5f);
        Assert.Equal(0f, Farthest(0.3f, system.shakeOffset, v => v.Length()));
        Assert.Equal(1f, shake.percentComplete);

        DisplaySettings.ScreenShake = false;
        shake.Shake(1f, 5f);
        // The call without arguments takes its length and power from these statics, so both ways
        // of starting a shake are tried with the setting off.
        CameraShake.defaultDuration = 1f;
        CameraShake.defaultPower = 5f;
        CameraShake.Shake();
        Assert.Equal(0f, Farthest(1.2f, new Vector3(0f, 0.5f, 0f), v => v.Length()));
    }

    [Fact]
    public void ASecondShakeKeepsTheFirstOnesRestingPlace()
    {
        shake.Shake(1f, 1f);
        Frame();
        Frame();
        // After two frames the camera is away from rest. Taking the current offset as the new rest
        // would leave it displaced for good, so the resting place must still be zero here.
        shake.Shake(0.3f, 1f);
        Assert.Equal(Vector3.Zero, shake.originalPos);
        // Called only to run frames past the 0.3 s of the second shake; the distance is not used.
        Farthest(0.4f, Vector3.Zero, v => v.Length());
        Assert.Equal(Vector3.Zero, system.shakeOffset);
    }

    [Fact]
    public void TurningScreenShakeOffDuringAShakePutsTheCameraBackAtOnce()
    {
        // Only four frames of a two-second shake are run, so a zero offset must come from the
        // setting and not from the shake's end.
        shake.Shake(2f, 1f);
        Frame();
        Frame();
        DisplaySettings.ScreenShake = false;
        Frame();
        Frame();
        Assert.Equal(Vector3.Zero, system.shakeOffset);
    }
}
