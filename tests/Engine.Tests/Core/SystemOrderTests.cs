/*
 * Checks that a World keeps its systems in one fixed order and that a system joining during a pass
 * does not disturb that pass. The first test requests the engine's systems in an arbitrary order
 * between two host systems and compares the result with SystemOrder.Declared. The second lets a
 * host system add the input system from inside OnInput. Journaling is the host system in both,
 * writing labelled entries to a shared list.
 */
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Effects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests;

public class SystemOrderTests
{
    [Fact]
    public void SystemsRunInTheDeclaredOrderWhateverOrderTheyWereFirstUsedIn()
    {
        var world = new World();
        var journal = new List<string>();
        // A host's own system, added first, still comes after the engine's.
        world.AddSystem(new Journaling("host", journal));
        world.GetOrAddSystem<RenderSystem>();
        world.GetOrAddSystem<AudioSystem>();
        world.GetOrAddSystem<CameraSystem>();
        world.GetOrAddSystem<AnimationSystem>();
        world.GetOrAddSystem<EffectsSystem>();
        world.GetOrAddSystem<TweenSystem>();
        world.GetOrAddSystem<PhysicsWorld>();
        world.GetOrAddSystem<WindowStack>();
        world.GetOrAddSystem<UiSystem>();
        world.GetOrAddSystem<InputSystem>();
        world.AddSystem(new Journaling("late host", journal));

        // Host systems follow the declared ones in the order they were added. A type newly added
        // to the declared order has to turn up in this world too, or the lists differ.
        var expected = SystemOrder.Declared.Append(typeof(Journaling)).Append(typeof(Journaling));
        Assert.Equal(expected, world.Systems.Select(s => s.GetType()));
        world.Frame(1 / 60f);
        Assert.Equal(new[] { "host.OnInput", "late host.OnInput" }, journal.Where(j => j.EndsWith(".OnInput")));
    }

    [Fact]
    public void ASystemAddedAheadOfARunningPassNeitherRepeatsNorSkipsTheRest()
    {
        var world = new World();
        var journal = new List<string>();
        world.AddSystem(new Journaling("first", journal) { AddOnInput = true });
        world.AddSystem(new Journaling("second", journal));

        world.Frame(1 / 60f);

        // Inserting the input system at the front moves "first" from place 0 to 1, where a plain
        // walk by index would run it a second time.
        Assert.Equal(new[] { "first.OnInput", "second.OnInput" }, journal.Where(j => j.EndsWith(".OnInput")));
        Assert.Equal(new[] { "first.OnEndOfFrame", "second.OnEndOfFrame" }, journal.Where(j => j.EndsWith(".OnEndOfFrame")));
        Assert.IsType<InputSystem>(world.Systems[0]);
    }

    private sealed class Journaling(string label, List<string> journal) : WorldSystem
    {
        public bool AddOnInput { get; init; }

        public override void OnInput()
        {
            journal.Add(label + ".OnInput");
            if (AddOnInput)
            {
                // The input system's place is ahead of every host system.
                world.GetOrAddSystem<InputSystem>();
            }
        }

        public override void OnEndOfFrame() => journal.Add(label + ".OnEndOfFrame");
    }
}
