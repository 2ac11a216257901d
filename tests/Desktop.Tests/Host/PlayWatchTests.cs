using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class PlayWatchTests : HeadlessSessionTest
{
    public PlayWatchTests()
        : base("playwatch")
    {
    }

    private JsonObject RunLevel(int frames, Action<SceneObject> add)
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "LevelMine1", "--mode", "campaign", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report);
        GameArea.instance!.PlayerCharacter!.health!.Immortality = true;
        var holder = new SceneObject("Collector");
        Component.DontDestroyOnLoad(holder);
        add(holder);
        Run(session, options);
        return JsonNode.Parse(File.ReadAllText(report))!.AsObject();
    }

    // Each row: the level's own second at which a collection is forced, and whether the report counts it as in play.
    [Theory]
    [InlineData(2.5f, 1)]
    [InlineData(0.5f, 0)] // the first second settles the load
    public void ACollectionForcedInALevelCountsOnlyPastItsFirstSecond(float atSeconds, int counted)
    {
        var json = RunLevel(240, holder => holder.AddComponent<Collector>().atLevelSeconds = atSeconds);

        Assert.Equal(counted, (int)json["gcDuringPlay"]!);
    }

    [Fact]
    public void ACollectionInTheFrameThatRestartsALevelIsLoadingAndTheRestartsBytesAreMeasured()
    {
        var json = RunLevel(300, holder => holder.AddComponent<Restarter>());

        Assert.Equal("LevelMine1", (string?)json["scene"]);
        Assert.Equal(0, (int)json["gcDuringPlay"]!);
        Assert.Equal(1, (int)json["restartsMeasured"]!);
        Assert.True((long)json["allocatedPerRestartBytes"]! > 0, "a level's build allocates: " + json["allocatedPerRestartBytes"]);
    }

    [Fact]
    public void AFullCollectionFollowsEachLevelsBuildAndNoOtherScenes()
    {
        Open("--scene", "Menu", "--frames", "1");
        using var collection = new LevelLoadCollection();
        Assert.Equal(0, collection.Made); // made in the menu: nothing to settle for play

        foreach (var (scene, made) in new[] { ("LevelMine1", 1), ("Menu", 1), ("LevelMine2", 2), ("Empty", 2) })
        {
            Assert.True(SceneManager.LoadSceneImmediate(scene));
            Assert.Equal(made, collection.Made);
        }
    }

    // A day's challenge seeds its run as its level starts: played fresh, or after the same level was left once and
    // its pooler and the parked copies of its scene pools (enemies, missiles, blasts, strikes) were kept, it must
    // come to the same state.
    [Fact]
    public void AChallengeRestartedOnWhatItsFirstStartKeptPlaysAsItDidFresh()
    {
        string Hash(int restartAt, int frames)
        {
            GameStatics.ResetForTests();
            string report = Path.Combine(folder, "challenge" + restartAt + ".json");
            var (session, options) = Open("--challenge", "2027-01-04", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report);
            if (restartAt > 0)
            {
                var holder = new SceneObject("Restarter");
                Component.DontDestroyOnLoad(holder);
                holder.AddComponent<Restarter>().atFrame = restartAt;
            }
            Run(session, options);
            Log.CloseFile();
            var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
            Assert.Equal(restartAt > 0 ? 1 : 0, (int)json["restartsMeasured"]!);
            return (string)json["stateHash"]!;
        }

        // Ten seconds of the run: the hero, standing and firing on his own, still alive, so the state still moves.
        const int played = 600;
        // Left after ten seconds, and after twenty, when the fight has thrown and parked missiles and blasts as well.
        Assert.Equal(Hash(0, played), Hash(600, 600 + played));
        Assert.Equal(Hash(0, played), Hash(1200, 1200 + played));
        Assert.NotEqual(Hash(0, played), Hash(0, played + 60));
    }

    /// <summary>Forces one collection when the level's own clock passes the given second.</summary>
    private sealed class Collector : Component
    {
        private bool done;

        public float atLevelSeconds { get; set; }

        protected override void Update()
        {
            if (!done && GameArea.instance is { } area && area.globalTimeCounter >= atLevelSeconds)
            {
                done = true;
                GC.Collect();
            }
        }
    }

    /// <summary>Loads the level again at a frame (two and a half seconds in unless told) and forces a collection as the new one is built.</summary>
    private sealed class Restarter : Component
    {
        private int frames;

        public int atFrame { get; set; } = 150;

        protected override void Awake() => SceneManager.sceneLoaded += Collect;

        protected override void OnDestroy() => SceneManager.sceneLoaded -= Collect;

        private static void Collect(Scene scene) => GC.Collect();

        protected override void Update()
        {
            if (++frames == atFrame)
            {
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
            }
        }
    }
}
