/*
 * Measures the update system twice over one scene of 1500 ticked components and 200 endless
 * coroutines: first the bare tick pass over MonoCache.allUpdate, then complete frames of the
 * World. Run builds the scene, steps it for a second, times both loops and only then writes the
 * results. Times and allocated bytes are averaged per pass or per frame.
 */
using System.Collections;
using System.Diagnostics;
using Ringfall.Engine;
using Ringfall.Game.Core;
namespace Ringfall.Bench;

/// <summary>The central update pass and a whole headless frame with many ticked components and routines.</summary>
public sealed class UpdateBench : IBenchSuite
{
    private const int Components = 1500;
    private const int Routines = 200;

    public string Name => "update";

    /// <summary>
    /// The overrides do almost nothing, so the measured time is mainly the cost of reaching each
    /// component.
    /// </summary>
    private sealed class Ticked : MonoCache
    {
        public int Ticks;

        public override void OnTick() => Ticks++;

        public override void OnFixedTick() => Ticks++;

        public override void OnLateTick() => Ticks++;
    }

    /// <summary>
    /// Empty because it only has to own the coroutines.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }

    public void Run(TextWriter output)
    {
        GameStatics.ResetForTests();
        var world = new World();
        var dispatcher = new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        for (int i = 0; i < Components; i++)
        {
            new SceneObject("Ticked " + i).AddComponent<Ticked>();
        }
        var host = new SceneObject("Routines").AddComponent<RoutineHost>();
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < Routines; i++)
        {
            // Even indexes resume every frame and odd ones wait, 100 of each; the waiting ones
            // share a single wait object.
            host.StartCoroutine(i % 2 == 0 ? EveryFrame() : Waiting(wait));
        }
        world.Step(1f);

        // One OnTick pass over the list, timed many times over.
        var list = MonoCache.allUpdate;
        const int passes = 20000;
        // Untimed passes first, so that JIT compilation and cold caches weigh less on the measured
        // loop.
        for (int p = 0; p < 1000; p++)
        {
            TickPass(list);
        }
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int p = 0; p < passes; p++)
        {
            TickPass(list);
        }
        watch.Stop();
        long passAlloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Must be read before the Restart below clears the watch. For example, 60 ms over 20000
        // passes is 3000 ns a pass, or 2 ns for each of 1500 components.
        double nsPerComponent = watch.Elapsed.TotalNanoseconds / passes / list.Count;

        const int frames = 3000;
        allocBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int f = 0; f < frames; f++)
        {
            world.Frame(1f / 60f);
        }
        watch.Stop();
        long frameAlloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

        output.WriteLine("update-pass-ns-per-component: " + nsPerComponent.ToString("F2"));
        output.WriteLine("update-pass-alloc-bytes: " + passAlloc / passes);
        output.WriteLine("frame-us: " + (watch.Elapsed.TotalMicroseconds / frames).ToString("F1"));
        output.WriteLine("frame-alloc-bytes: " + frameAlloc / frames);
        output.WriteLine("frame-components: " + list.Count);
        output.WriteLine("frame-routines: " + world.RunningRoutines);
        GC.KeepAlive(dispatcher);
    }

    private static void TickPass(TickList list) => list.Walk(TickList.Moment.Tick);

    /// <summary>
    /// Neither routine ever ends, so the load stays the same through all measured frames.
    /// </summary>
    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
        }
    }
}
