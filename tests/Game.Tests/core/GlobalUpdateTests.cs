/*
 * Pins down how one GlobalUpdate component hands the fixed, frame and late passes to the MonoCache
 * components in the static list allUpdate. A Ticked writes its label and the pass into the journal
 * shared by the test, so the order of calls becomes a list that can be compared. The constructor
 * places the dispatcher, Make adds components in the order they should be listed, and Frame, Step
 * or World.Frame drives the passes. OnTickAction lets a component change the list in the middle of
 * a pass.
 */
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests;

public class GlobalUpdateTests : GameTestFixture
{
    private readonly List<string> journal = new();

    private sealed class Ticked : MonoCache
    {
        public List<string> Journal { get; set; } = null!;
        public string Label { get; set; } = "";
        public Action? OnTickAction { get; set; }

        public override void OnTick()
        {
            Journal.Add(Label + ".tick");
            OnTickAction?.Invoke();
        }

        public override void OnFixedTick() => Journal.Add(Label + ".fixed");

        public override void OnLateTick() => Journal.Add(Label + ".late");
    }

    private Ticked Make(string label)
    {
        var t = new SceneObject(label).AddComponent<Ticked>();
        t.Journal = journal;
        t.Label = label;
        return t;
    }

    private List<string> Ticks() => journal.Where(j => j.EndsWith(".tick")).ToList();

    public GlobalUpdateTests()
    {
        // xUnit builds a new instance of the class for each test, so every test starts with its
        // own dispatcher and an empty journal.
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
    }

    [Fact]
    public void EachEnabledComponentGetsAllThreePassesInEnableOrder()
    {
        Make("a");
        Make("b");
        Frame();
        // Whatever the first frame wrote is dropped, so the comparison covers exactly one frame of
        // 0.02 seconds, long enough for one fixed pass.
        journal.Clear();
        World.Frame(0.02f);
        Assert.Equal(new[] { "a.fixed", "b.fixed", "a.tick", "b.tick", "a.late", "b.late" }, journal);
    }

    [Fact]
    public void EnablingDuringAPassRunsInThatSamePass()
    {
        var late = Make("late");
        late.enabled = false;
        var a = Make("a");
        a.OnTickAction = () =>
        {
            // Clearing the action first makes the change happen once, not again in later frames.
            a.OnTickAction = null;
            late.enabled = true;
        };
        Frame();
        Assert.Equal(new[] { "a.tick", "late.tick" }, Ticks());
    }

    [Fact]
    public void DisablingDuringAPassSkipsTheEntryBehindItForThatPassOnly()
    {
        var a = Make("a");
        Make("b");
        Make("c");
        a.OnTickAction = () =>
        {
            a.OnTickAction = null;
            a.sceneObject.SetActive(false);
        };
        Frame();
        Assert.Equal(new[] { "a.tick", "c.tick" }, Ticks()); // b moved into a's slot after the index passed it
        journal.Clear();
        Frame();
        // With no removal during this walk, b at index 0 and c at index 1 are both reached.
        Assert.Equal(new[] { "b.tick", "c.tick" }, Ticks());
    }

    [Fact]
    public void DisabledComponentsGetNothingAndReEnablingMovesToTheEnd()
    {
        var a = Make("a");
        Make("b");
        a.enabled = false;
        Assert.DoesNotContain(a, MonoCache.allUpdate);
        Frame();
        Assert.Equal(new[] { "b.tick" }, Ticks());
        a.enabled = true;
        journal.Clear();
        Frame();
        Assert.Equal(new[] { "b.tick", "a.tick" }, Ticks());
    }

    [Fact]
    public void APauseStopsFixedTicksButNotFrameTicks()
    {
        Make("a");
        Frame();
        GameTime.Stop(StopReasons.PauseWindow);
        journal.Clear();
        Step(1f);
        Assert.DoesNotContain("a.fixed", journal);
        // Step(1f) runs as 60 frames, so the frame and late passes each arrive 60 times while the
        // pause holds back the fixed ones.
        Assert.Equal(60, journal.Count(j => j == "a.tick"));
        Assert.Equal(60, journal.Count(j => j == "a.late"));
    }

    [Fact]
    public void AfterASceneChangeOnlyTheNewSceneIsListed()
    {
        SceneManager.Register("Old", () => Make("old"));
        SceneManager.Register("New", () => Make("new"));
        SceneManager.LoadSceneImmediate("Old");
        var kept = Make("kept");
        Component.DontDestroyOnLoad(kept.sceneObject);
        SceneManager.LoadScene("New");
        Frame();
        // Kept was listed before the change and survives it, so it stays ahead of the component
        // the new scene adds.
        Assert.Equal(new[] { "kept", "new" }, MonoCache.allUpdate.Select(m => m.name));
    }

    [Fact]
    public void APassOverFifteenHundredComponentsAllocatesNothing()
    {
        for (int i = 0; i < 1500; i++)
        {
            new SceneObject("quiet").AddComponent<Quiet>();
        }
        // A warm-up of 0.2 seconds lets one-time allocations happen before the count starts; the
        // counter covers this thread alone.
        Step(0.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Overrides no pass, so the measured second holds the cost of the dispatch and not of any work
    /// done in a tick.
    /// </summary>
    private sealed class Quiet : MonoCache
    {
    }
}
