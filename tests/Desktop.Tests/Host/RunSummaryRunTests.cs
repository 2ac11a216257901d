using System.Text.Json.Nodes;
using Ringfall.Engine;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;
namespace Ringfall.Desktop.Tests;

public sealed class RunSummaryRunTests : HeadlessSessionTest
{
    public RunSummaryRunTests()
        : base("summary")
    {
    }

    [Fact]
    public void AShortRunFillsItsSummaryAndCountsEachHitForTheWeaponThatMadeIt()
    {
        string report = Path.Combine(folder, "r.json");
        var (session, options) = Open("--scene", "LevelMine1", "--mode", "survival", "--seconds", "40", "--autoplay", "--seed", "7", "--report", report);
        var area = GameArea.instance!;
        var hero = area.PlayerCharacter!;
        hero.health!.Immortality = true;
        // The bot holds the attack control itself; with auto-fire on as well the rifle clears the small first waves
        // before the turret has a target in its reach, and the test would prove nothing about the turret.
        ControlSettings.AutoFire = false;

        // No level-up window stops the clock in the second the run's length is timed below.
        var curve = area.levelManager!.levelsRequiredExperience;
        for (int i = 0; i < curve.Count; i++)
        {
            curve[i] = int.MaxValue;
        }
        // The rifle, the turret and the machine-gun drone all fire the pool's shared bullets; the laser and flame
        // drones carry hand weapons of their own. Each must be counted for itself.
        var attack = hero.playerAttack!;
        var given = new[] { ResourceType.turret, ResourceType.drone_machine_gun, ResourceType.drone_laser, ResourceType.drone_flamethrower };
        foreach (var type in given)
        {
            attack.AddAutoWeapons((AutoWeaponResource)ImprovementManager.GetResource(type)!);
        }
        Run(session, options);

        var summary = area.runSummary;
        // Game time only, summed over the physics steps: at most the simulated time (a float sum drifts a little).
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.InRange(summary.seconds, 1f, (float)(double)json["simulatedSeconds"]! + 0.01f);
        Assert.Equal(area.globalTimeCounter, summary.seconds, 3);
        Assert.True(summary.kills > 0);
        Assert.Equal(area.MonstersKilled, summary.kills);
        Assert.Equal(area.survivalMode!.CurNumberWave + 1, summary.wave);
        if (summary.heroLevel > 1)
        {
            Assert.InRange(summary.firstLevelUpSeconds!.Value, 0f, summary.seconds);
        }

        // Every hit the tally saw is counted for some weapon, and only the held ones dealt any.
        float total = 0f;
        var held = given.Append(ResourceType.AssaultRifle).ToArray();
        for (int slot = 0; slot < WeaponSlots.Count; slot++)
        {
            float dealt = summary.damageBySlot[slot];
            total += dealt;
            if (dealt > 0f)
            {
                Assert.Contains(WeaponSlots.TypeOf(slot), attack.CurWeapons.Select(w => w.resourceType));
            }
        }
        Assert.Equal(summary.damageDealt, total, 1);
        foreach (var type in held)
        {
            Assert.True(summary.DamageOf(type) > 0f, type + " dealt damage: " + string.Join(", ", Enumerable.Range(0, WeaponSlots.Count).Select(s => WeaponSlots.TypeOf(s) + "=" + summary.damageBySlot[s])));
        }
        // The hand weapons the drones carry are not the hero's.
        Assert.Equal(0f, summary.DamageOf(ResourceType.Laser));
        Assert.Equal(0f, summary.DamageOf(ResourceType.Flamethrower));

        var run = json["runs"]!.AsArray()[^1]!.AsObject();
        Assert.Equal(Math.Round(summary.seconds, 2), (double)run["seconds"]!, 2);
        Assert.Equal(summary.wave, (int)run["wave"]!);
        Assert.Equal(summary.moneyEarned, (int)run["moneyEarned"]!);
        Assert.Equal(Math.Round(summary.DamageOf(ResourceType.turret), 2), (double)run["damageByWeapon"]!["turret"]!, 2);
        Assert.True(run.ContainsKey("firstLevelUpSeconds"));

        // Stopped, the run's length stands still; running again, it grows by the game time that passes.
        float before = summary.seconds;
        GameTime.Stop("test");
        for (int i = 0; i < 60; i++)
        {
            session.World.Frame(1f / 60f);
        }
        Assert.Equal(before, summary.seconds);
        GameTime.ResumeAll();
        for (int i = 0; i < 60; i++)
        {
            session.World.Frame(1f / 60f);
        }
        Assert.InRange(summary.seconds - before, 0.9f, 1.1f);
    }
}
