/*
 * Checks how CameraSystem picks a virtual camera, blends between two of them and hands the
 * resulting pose to the real Camera. Tests place virtual cameras, change priority or active state,
 * run frames and read the pose, which is brought up to date during a frame or by Refresh. A first
 * frame usually comes before the change under test, because the first camera is cut to and a blend
 * needs something to start from. Scene registrations are static, so they are cleared around each
 * test.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests;

public class CameraSystemTests : IDisposable
{
    /// <summary>
    /// At this step 42 frames make up the 0.7 second blend, which is where the indices in the blend
    /// test come from.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly World world;

    public CameraSystemTests()
    {
        SceneManager.Clear();
        world = new World();
    }

    public void Dispose() => SceneManager.Clear();

    /// <summary>
    /// Looked up through the world on each use, so the system is created on first access or by
    /// whatever asked for it earlier.
    /// </summary>
    private CameraSystem Cameras => world.GetOrAddSystem<CameraSystem>();

    /// <summary>
    /// The camera is turned to face the world origin, since the direction from position to origin
    /// is -position. At Vector3.Zero there is no such direction; the tests that pass it attach a
    /// FollowCamera, which decides the pose.
    /// </summary>
    private static VirtualCamera Place(string name, Vector3 position, int priority, float fieldOfView = 45f)
    {
        var camera = new SceneObject(name).AddComponent<VirtualCamera>();
        camera.transform.position = position;
        camera.transform.rotation = Rotation.LookRotation(-position);
        camera.priority = priority;
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    // How far along the line from a to b the drawn camera stands, 0 to 1.
    private float Progress(Vector3 a, Vector3 b) =>
        Vector3.Dot(Cameras.pose.position - a, b - a) / (b - a).LengthSquared();

    [Fact]
    public void TheHighestPriorityIsShownAndTheFirstCameraIsCutToWithoutABlend()
    {
        var low = Place("Low", new Vector3(0f, 5f, -5f), 5);
        var high = Place("High", new Vector3(10f, 8f, -3f), 10, 30f);
        var main = new SceneObject("Main").AddComponent<Camera>();
        world.Frame(Frame);

        Assert.Same(high, Cameras.live);
        // Nothing was shown before, so there is no picture to blend from.
        Assert.False(Cameras.isBlending);
        Assert.Equal(high.transform.position, Cameras.pose.position);
        Assert.Equal(30f, Cameras.pose.fieldOfView);
        // The real camera is moved to what is drawn, so the game can read it like any object.
        Assert.Equal(high.transform.position, main.transform.position);
        Assert.Equal(30f, main.fieldOfView);
        Assert.Same(main, Camera.main);
        Assert.False(low.isLive);
    }

    [Fact]
    public void ASwitchBlendsOverSevenTenthsOfASecondEasedAtBothEnds()
    {
        var a = Place("A", new Vector3(0f, 10f, -10f), 10);
        var b = Place("B", new Vector3(6f, 4f, -2f), 0);
        // Makes A live first. Without this frame B would be the first camera shown and would be
        // cut to.
        world.Frame(Frame);

        b.priority = 20;
        var progress = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            world.Frame(Frame);
            progress.Add(Progress(a.transform.position, b.transform.position));
        }

        // progress[i] is the pose after i frames of blending (the switch frame shows where it starts from).
        Assert.Equal(0f, progress[0], 4);
        Assert.InRange(progress[6], 0.01f, 0.08f);       // 0.1 s in: slow start (a straight line would be at 0.14)
        // Index 21 is 21/60 = 0.35 seconds, half of 0.7.
        Assert.Equal(0.5f, progress[21], 2);              // halfway through in time is halfway in space
        // Index 38 is 38/42 = 0.905 of the time, so a straight line would fall below this range.
        Assert.InRange(progress[38], 0.93f, 0.999f);      // slow finish
        Assert.Equal(1f, progress[42], 4);                // done at 0.7 s
        Assert.Equal(b.transform.position, Cameras.pose.position);
        Assert.False(Cameras.isBlending);
        for (int i = 1; i < progress.Count; i++)
        {
            // The small allowance absorbs float rounding between neighbouring frames, including
            // those after the blend has ended.
            Assert.True(progress[i] >= progress[i - 1] - 1e-5f, "the blend never goes back");
        }
    }

    [Fact]
    public void ABlendRunsOnRealTimeSoAPauseDoesNotFreezeTheCamera()
    {
        Place("A", new Vector3(0f, 10f, -10f), 10);
        var b = Place("B", new Vector3(6f, 4f, -2f), 0);
        world.Frame(Frame);
        world.Time.timeScale = 0f;
        b.priority = 20;
        // 0.8 seconds of unscaled time covers the whole 0.7 second blend, although scaled time
        // does not advance at all.
        world.Step(0.8f);
        Assert.Equal(b.transform.position, Cameras.pose.position);
    }

    [Fact]
    public void SwitchingAgainMidBlendStartsFromWhatIsOnScreen()
    {
        var a = Place("A", new Vector3(0f, 10f, -10f), 10);
        var b = Place("B", new Vector3(8f, 4f, 0f), 0);
        world.Frame(Frame);
        b.priority = 20;
        // Stops at 0.3 of 0.7 seconds, so the pose is well away from both cameras.
        world.Step(0.3f);
        Vector3 shown = Cameras.pose.position;
        Assert.NotEqual(a.transform.position, shown);

        b.priority = 0; // back to A before B was reached
        // The switch frame shows the new blend at its starting point, so the pose must equal the
        // one read before it. Starting from B's own position instead would make the picture jump.
        world.Frame(Frame);
        Assert.Same(a, Cameras.live);
        Assert.Equal(shown, Cameras.pose.position); // no jump
        // The way back takes a full 0.7 seconds of its own, even though B was never reached.
        world.Step(0.7f);
        Assert.Equal(a.transform.position, Cameras.pose.position);
    }

    /// <summary>
    /// Both cameras have priority 10, so the order of enabling decides. Switching the second off
    /// and on again makes it the latest once more, and it wins the tie back.
    /// </summary>
    [Fact]
    public void OnATieTheCameraEnabledLastWinsAndADisabledCameraHandsOver()
    {
        var first = Place("First", new Vector3(0f, 10f, -10f), 10);
        var second = Place("Second", new Vector3(5f, 10f, -10f), 10);
        world.Frame(Frame);
        Assert.Same(second, Cameras.live);

        second.sceneObject.SetActive(false);
        world.Frame(Frame);
        Assert.Same(first, Cameras.live);
        Assert.True(Cameras.isBlending); // from the still picture of the camera that went
        world.Step(0.75f);
        Assert.Equal(first.transform.position, Cameras.pose.position);

        second.sceneObject.SetActive(true);
        world.Frame(Frame);
        Assert.Same(second, Cameras.live);
    }

    /// <summary>
    /// Both scenes' cameras have priority 10, and within one scene such a change would blend.
    /// Across a scene load the pose has to be Two's camera straight away.
    /// </summary>
    [Fact]
    public void ANewSceneCutsToItsOwnCamera()
    {
        SceneManager.Register("One", () => Place("One", new Vector3(0f, 10f, -10f), 10));
        SceneManager.Register("Two", () => Place("Two", new Vector3(30f, 6f, 4f), 10));
        SceneManager.LoadSceneImmediate("One");
        world.Frame(Frame);

        SceneManager.LoadScene("Two");
        // LoadScene only asks for the change; the new scene is built during this frame, so Refresh
        // is needed to bring the pose up to date with its camera.
        world.Frame(Frame);
        Cameras.Refresh(); // what a host does before drawing
        Assert.Equal(new Vector3(30f, 6f, 4f), Cameras.pose.position);
        Assert.False(Cameras.isBlending);
    }

    [Fact]
    public void TheFollowCameraKeepsItsAngleAboveAndBehindTheTarget()
    {
        var hero = new SceneObject("Hero");
        var camera = Place("Follow", Vector3.Zero, 10);
        var follow = camera.sceneObject.AddComponent<FollowCamera>();
        follow.target = hero.transform;
        follow.distance = 10f;
        follow.pitch = 50f;
        follow.aimHeight = 1f;

        // With distance 10 and pitch 50 the offset from the aim point is about (0, 7.66, -6.43) at
        // each spot. The pose has to be there after a single frame, so this setup must not lag
        // behind the target.
        foreach (var spot in new[] { Vector3.Zero, new Vector3(7f, 0f, -3f), new Vector3(-20f, 0.5f, 12f) })
        {
            hero.transform.position = spot;
            world.Frame(Frame);
            Vector3 aim = spot + new Vector3(0f, 1f, 0f);
            Vector3 offset = Cameras.pose.position - aim;
            Assert.Equal(10f, offset.Length(), 3);
            Assert.Equal(0f, offset.X, 3);                              // straight behind: looking along +z
            Assert.Equal(10f * MathF.Sin(50f * Rotation.Deg2Rad), offset.Y, 3);
            Assert.Equal(-10f * MathF.Cos(50f * Rotation.Deg2Rad), offset.Z, 3);
            Vector3 towardAim = Vector3.Normalize(aim - Cameras.pose.position);
            Assert.True(Vector3.Dot(towardAim, Cameras.pose.forward) > 0.9999f);
            // The camera's right stays on +x, which rules out any roll.
            Assert.True(Vector3.Dot(Cameras.pose.right, Vector3.UnitX) > 0.9999f);
        }
    }

    [Fact]
    public void ASmoothFollowCatchesUpWithoutOvershooting()
    {
        var hero = new SceneObject("Hero");
        var camera = Place("Follow", Vector3.Zero, 10);
        var follow = camera.sceneObject.AddComponent<FollowCamera>();
        follow.target = hero.transform;
        follow.smoothTime = 0.2f;
        // Settles the camera on the hero at the origin, so the later jump of 10 units is the only
        // movement being smoothed.
        world.Frame(Frame);
        float startX = Cameras.pose.position.X;

        hero.transform.position = new Vector3(10f, 0f, 0f);
        float last = startX;
        // 120 frames are 2 seconds, ten times smoothTime, enough to close the gap to within two
        // decimals.
        for (int i = 0; i < 120; i++)
        {
            world.Frame(Frame);
            float x = Cameras.pose.position.X;
            Assert.True(x >= last - 1e-4f && x <= 10f + 1e-3f, "moves toward the target and never past it");
            last = x;
        }
        Assert.Equal(10f, last, 2);
    }

    [Fact]
    public void TheShakeOffsetMovesWhatIsDrawnAndGoesWhenCleared()
    {
        var camera = Place("A", new Vector3(0f, 10f, -10f), 10);
        var main = new SceneObject("Main").AddComponent<Camera>();
        world.Frame(Frame);

        // The offset is added in world axes to the drawn pose and passed on to the real camera.
        // The virtual camera and steadyPose keep the unshaken position, so nothing builds up and
        // clearing the offset restores the picture exactly.
        Cameras.shakeOffset = new Vector3(0.3f, -0.1f, 0.2f);
        world.Frame(Frame);
        Assert.Equal(camera.transform.position + new Vector3(0.3f, -0.1f, 0.2f), Cameras.pose.position);
        Assert.Equal(Cameras.pose.position, main.transform.position);
        Assert.Equal(camera.transform.position, Cameras.steadyPose.position);

        Cameras.shakeOffset = Vector3.Zero;
        world.Frame(Frame);
        Assert.Equal(camera.transform.position, Cameras.pose.position);
    }

    /// <summary>
    /// With no virtual camera, control runs the other way: the pose is read from the real camera,
    /// and the system must not write a position back over the game's.
    /// </summary>
    [Fact]
    public void WithoutVirtualCamerasTheRealCameraIsWhereTheGamePutsIt()
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        main.transform.position = new Vector3(1f, 20f, -3f);
        main.transform.rotation = Rotation.Euler(80f, 0f, 0f);
        world.Frame(Frame);
        Assert.Null(Cameras.live);
        Assert.Equal(new Vector3(1f, 20f, -3f), Cameras.pose.position);
        Assert.Equal(new Vector3(1f, 20f, -3f), main.transform.position);
    }
}
