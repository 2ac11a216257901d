/*
 * Checks methods called by name, both later through Invoke and InvokeRepeating and at once through
 * SendMessage. Delayed calls wait on the world's scaled time, so the tests move them along with
 * World.Step, while messages need no step. Small components write what reached them into a list
 * the test holds, and the test compares that list.
 */
namespace Ringfall.Engine.Tests;

public class DelayedCallTests
{
    [Fact]
    public void InvokeCallsByNameAfterScaledDelayAndRepeatsUntilCancelled()
    {
        var world = new World();
        var journal = new List<string>();
        var recorder = new SceneObject("Thing").AddComponent<Pinger>();
        recorder.Journal = journal;
        recorder.Invoke("Ping", 1f);
        world.Step(0.9f);
        Assert.Empty(journal);
        world.Time.timeScale = 0f;
        // With the time scale at zero a whole second passes without adding to the delay, which
        // stays at 0.9 of 1.
        world.Step(1f);
        Assert.Empty(journal);
        world.Time.timeScale = 1f;
        // 0.9 + 0.2 = 1.1 scaled seconds, just past the delay.
        world.Step(0.2f);
        Assert.Equal(new[] { "r.Ping" }, journal.Where(j => j == "r.Ping"));

        journal.Clear();
        recorder.InvokeRepeating("Ping", 0.1f, 0.1f);
        // Calls fall due at 0.1, 0.2, 0.3, 0.4 and 0.5; stopping midway to the sixth keeps
        // rounding from changing the count.
        world.Step(0.55f);
        Assert.Equal(5, journal.Count(j => j == "r.Ping"));
        recorder.CancelInvoke("Ping");
        Assert.False(recorder.IsInvoking());
        world.Step(0.5f);
        Assert.Equal(5, journal.Count(j => j == "r.Ping"));
    }

    [Fact]
    public void UnknownNamesAreLoggedOnceAndNothingThrows()
    {
        var world = new World();
        StaticResets.ResetAll();
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        Log.Written += Listen;
        Log.ToStandardError = false;
        try
        {
            var recorder = new SceneObject("Thing").AddComponent(new Recorder());
            recorder.Invoke("Missing", 0f);
            recorder.Invoke("Missing", 0f);
            recorder.sceneObject.SendMessage("AlsoMissing");
            recorder.sceneObject.SendMessage("AlsoMissing");
            world.Step(0.1f);
            // Two names, each used twice, give one line per name.
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            Log.Written -= Listen;
            Log.ToStandardError = true;
        }
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithTheOperationAndPassesAnArgument()
    {
        _ = new World();
        var journal = new List<string>();
        var obj = new SceneObject("Thing");
        obj.AddComponent(new Recorder { Journal = journal, Label = "one" });
        obj.AddComponent(new Recorder { Journal = journal, Label = "two" });
        var taker = obj.AddComponent<ArgumentTaker>();
        // Recorder also journals moments such as Awake, so the list is emptied before the messages
        // are sent.
        journal.Clear();
        obj.SendMessage("Ping");
        obj.SendMessage("Take", 7);
        Assert.Equal(new[] { "one.Ping", "two.Ping" }, journal);
        Assert.Equal(7, taker.Taken);
    }

    private sealed class Pinger : Component
    {
        public List<string> Journal { get; set; } = new();

        public void Ping() => Journal.Add("r.Ping");
    }

    private sealed class ArgumentTaker : Component
    {
        public int Taken { get; private set; }

        public void Take(int value) => Taken = value;
    }
}
