/*
 * Times whole frames of two scenes, the UI gallery and a crowd of 200 animated figures with
 * half-filled bars, and writes the mean microseconds and allocated bytes per frame. Run clears the
 * shared game state, registers the content, then builds each scene against a new World and hands
 * it to Measure. The resets come before Register, which returns at once while its flag is still
 * set.
 */
using System.Diagnostics;
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
namespace Ringfall.Bench;

/// <summary>The UI gallery frame, and a crowd of animated figures with world-space health bars.</summary>
public sealed class PresentationBench : IBenchSuite
{
    private const int Figures = 200;

    public string Name => "presentation";

    public void Run(TextWriter output)
    {
        GameStatics.ResetForTests();
        GameContent.ResetForTests();
        Log.ToStandardError = false;
        GameContent.Register();
        var world = new World();
        SceneManager.LoadSceneImmediate(UiGalleryScene.Name);
        Measure(world, "gallery", output);

        world = new World();
        var controller = Resources.Load<AnimatorController>(AnimationAssets.Enemy)!;
        for (int i = 0; i < Figures; i++)
        {
            var rig = HumanoidFigure.Build("Figure" + i, HumanoidLook.Hero);
            // A grid of 20 columns, 2 units apart; the integer division gives the row, so figure
            // 45 stands at x 10, z 4.
            rig.root.transform.position = new Vector3(i % 20 * 2f, 0f, i / 20 * 2f);
            var animator = rig.root.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            // Cycles through 1 to 6 and never gives 0, so the crowd is spread over the moving
            // gaits.
            animator.SetInteger(AnimatorParameters.MoveType, 1 + i % 6);
            var bar = new SceneObject("Bar");
            bar.SetParent(rig.root, false);
            bar.AddComponent<RectTransform>().sizeDelta = new Vector2(140f, 18f);
            bar.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
            var fill = new SceneObject("Fill");
            fill.SetParent(bar, false);
            fill.AddComponent<RectTransform>().Stretch();
            var image = fill.AddComponent<Image>();
            image.type = ImageType.Filled;
            image.fillAmount = 0.5f;
        }
        Measure(world, "crowd" + Figures, output);
        Log.ToStandardError = true;
    }

    private static void Measure(World world, string name, TextWriter output)
    {
        // Runs before either baseline is read, so start-up work in these two seconds stays out of
        // the averages.
        world.Step(2f);
        const int frames = 600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            world.Frame(1f / 60f);
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine(name + "-frame-us: " + (watch.Elapsed.TotalMicroseconds / frames).ToString("F1"));
        // Integer division: fewer than 600 bytes over the whole run prints 0.
        output.WriteLine(name + "-frame-alloc-bytes: " + allocated / frames);
    }
}
