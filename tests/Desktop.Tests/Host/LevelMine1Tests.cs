/*
 * Loads the LevelMine1 scene into a fresh world and checks walking, the following camera, the
 * scene's fixtures and the stress crowd. xUnit builds a new instance for each test, so the
 * constructor and Dispose bracket each one with a reset of the static game state. The tests then
 * drive time by hand through world.Step or world.Frame, feed input before the step that should use
 * it, and compare positions before and after.
 */
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
namespace Ringfall.Desktop.Tests;

public sealed class LevelMine1Tests : IDisposable
{
    private readonly World world;

    public LevelMine1Tests()
    {
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Log.ToStandardError = false;
        GameContent.Register();
        world = new World();
        SceneManager.LoadSceneImmediate("LevelMine1");
    }

    public void Dispose()
    {
        GameContent.ResetForTests();
        GameStatics.ResetForTests();
        Log.ToStandardError = true;
    }

    [Fact]
    public void TheHeroWalksWhereTheJoystickPointsAndTheCameraFollows()
    {
        var hero = SceneObject.FindWithTag("Player")!;
        var input = world.GetOrAddSystem<InputSystem>();
        var cameras = world.GetOrAddSystem<CameraSystem>();
        // Auto-fire would turn him to the first enemy in reach; this is about walking alone.
        ControlSettings.AutoFire = false;
        world.Step(0.5f);
        Vector3 start = hero.transform.position;
        // Taken before any input, this offset is the reference for the last assertion, which
        // expects the same offset once the hero has stopped.
        Vector3 cameraOffset = cameras.pose.position - start;

        input.Feed(new DeviceInput { keys = new Vector2(1f, 0f) }); // D: to the right
        world.Step(1f);
        Vector3 moved = hero.transform.position - start;
        float speed = Player.playerCharacteristics.moveSpeed;
        // One second of walking should cover about moveSpeed units: at a speed of 5, between 4.5
        // and 5.1.
        Assert.InRange(moved.X, speed * 0.9f, speed * 1.02f);
        Assert.Equal(0f, moved.Z, 2);
        Assert.True(Vector3.Dot(hero.transform.forward, Vector3.UnitX) > 0.95f, "faces the way it walks");

        input.Feed(new DeviceInput { keys = new Vector2(0f, -1f) }); // S: toward the camera
        world.Step(1f);
        Assert.True(hero.transform.position.Z < start.Z - 4f);
        Assert.True(Vector3.Dot(hero.transform.forward, -Vector3.UnitZ) > 0.95f);

        input.Feed(new DeviceInput());
        // This second lets the hero halt and the camera catch up before the position is sampled;
        // the next half second must then leave it exactly equal.
        world.Step(1f);
        Vector3 still = hero.transform.position;
        world.Step(0.5f);
        Assert.Equal(still, hero.transform.position);
        // The camera has caught up and keeps its angle behind the hero.
        Assert.True(Vector3.Distance(cameras.pose.position - hero.transform.position, cameraOffset) < 0.05f);
    }

    [Fact]
    public void TheSceneHasItsFloorLightAndCameraAndTheStressCrowdFillsTheView()
    {
        var render = world.GetOrAddSystem<RenderSystem>();
        Assert.NotNull(render.lighting);
        var floor = SceneObject.FindWithTag("Ground")!.GetComponent<MeshLook>()!;
        Assert.Equal(new Vector3(60f, 1f, 60f), floor.size);
        world.Frame(1f / 60f);
        Assert.NotNull(world.GetOrAddSystem<CameraSystem>().live);
        int before = render.Looks.Count;

        StressCrowd.Add(world);
        // Counted as a difference, so the level's own looks don't matter: at least twelve for each
        // figure and one for each orb.
        Assert.True(render.Looks.Count - before >= StressCrowd.Figures * 12 + StressCrowd.Orbs);
        var crowd = world.Roots.Where(r => r.name.StartsWith("Crowd ", StringComparison.Ordinal)).ToList();
        Assert.Equal(StressCrowd.Figures, crowd.Count);
        var start = crowd.Select(c => c.transform.position).ToList();
        world.Step(2f);
        // The index pairs each figure with its own start, as both lists keep the same order.
        int walked = crowd.Where((c, i) => Vector3.Distance(c.transform.position, start[i]) > 0.5f).Count();
        Assert.True(walked > StressCrowd.Figures / 2, "figures that walked: " + walked);
    }
}
