using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Run;
namespace Ringfall.Desktop.Tests;

public sealed class PickupRunTests : HeadlessSessionTest
{
    public PickupRunTests()
        : base("pickups")
    {
    }

    [Fact]
    public void TheBotGathersAChestsOrbsAndTheKillsOrbsWithoutGarbage()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "LevelMine1", "--seconds", "20", "--autoplay", "--seed", "7", "--report", report);
        var hero = GameArea.instance!.PlayerCharacter!;
        // The orbs are watched here, not the fight; the chest ends invulnerability, so the hero gets health instead.
        hero.charact!.HP_Max = 100000f;
        hero.charact.HP_Cur = 100000f;
        // Level-ups open a window and hand out weapons, and medicine chests are new copies: events, each with its
        // own one-time cost, that would hide what this run measures. At the top level the orbs still count.
        hero.charact.level = 50;
        hero.charact.medicChestSpawnChance = 0f;
        // Summed from what the bar is told: within a level the rise, across a level-up what the old level lacked.
        float gained = 0f;
        (float exp, float need, int level) last = (0f, 0f, 1);
        hero.OnChangeLevelProgress += (exp, need, level) =>
        {
            gained += level == last.level ? exp - last.exp : last.need - last.exp + exp;
            last = (exp, need, level);
        };
        // A chest well before the minute, so the run sees one fall, open and be gathered.
        new SceneObject("ChestCaller").AddComponent<ChestCaller>().atFrame = 300;
        Run(session, options);

        // Thirty orbs of at least 4 each, and the kills' orbs on top.
        Assert.True(gained >= ChestExp.SprayCount * ChestExp.MinValue, "experience gathered: " + gained);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        // The chest's log line, with where it fell, is the one garbage it may make.
        SteadyPlay.AssertMakesNoGarbage(json);
    }

    private sealed class ChestCaller : Component
    {
        private int frames;

        public int atFrame { get; set; }

        protected override void Update()
        {
            if (++frames == atFrame)
            {
                ChestExp.Instance?.StartDrop();
            }
        }
    }
}
