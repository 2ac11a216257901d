using System.Diagnostics;
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level with every summoned weapon at work: 100 enemies of every ordinary kind
/// closing in (too tough to die, so the figures are the weapons and not the deaths), and each summoned weapon,
/// turret and drone of the catalogue given to the hero as a level-up gives it. The hero does not fire his own
/// weapon. The first minute lets the crowd close in and the pools grow to its peak (the blade drone alone makes
/// blood and a damage number for every hit box it cuts, several times a second); the measured minute then sees
/// turrets removed and set down again. The figures are the median and 99th percentile of the frame's own time and
/// the bytes allocated per frame once the fight has settled.
/// </summary>
public sealed class ArsenalBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int WarmUpFrames = 3600;
    private const int MeasuredFrames = 3600;
    private const float Frame = 1f / 60f;

    public string Name => "arsenal";

    public void Run(TextWriter output)
    {
        using var level = BenchLevel.Open(1, Frame);
        var world = level.World;
        var area = level.Area;
        var heroObject = area.PlayerCharacter!;
        var hero = heroObject.transform;
        for (int i = 0; i < Enemies; i++)
        {
            var template = Resources.Load<Template<Enemy>>(EnemyPaths.Kinds[i % EnemyPaths.Kinds.Length])!;
            float angle = i * 2.39996f;
            float distance = 6f + i % 10;
            var position = hero.position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            var enemy = Component.Instantiate(template, position, Quaternion.Identity, area.EnemyContainer?.transform);
            enemy.charact.hp_Max = 1e6f;
            enemy.charact.hp_Cur = 1e6f;
            area.enemySpawner!.EnemiesSpawned.Add(enemy);
        }
        // The fight is the figure: the level's own waves (new routines, new enemies) stay out of it.
        area.survivalMode?.StopAllCoroutines();
        area.compaignMode?.StopAllCoroutines();
        area.enemySpawner!.StopAllCoroutines();
        var attack = heroObject.playerAttack!;
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto)
            {
                attack.AddAutoWeapons(auto);
            }
        }
        int held = 0;
        foreach (var weapon in attack.CurWeapons)
        {
            if (weapon != attack.MainWeapon)
            {
                held++;
            }
        }

        var times = new double[MeasuredFrames];
        long allocated = 0;
        int allocatingFrames = 0;
        for (int f = 0; f < WarmUpFrames + MeasuredFrames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Frame(Frame);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (f >= WarmUpFrames)
            {
                times[f - WarmUpFrames] = ms;
                allocated += after - before;
                if (after > before)
                {
                    allocatingFrames++;
                }
            }
        }
        Array.Sort(times);
        output.WriteLine("arsenal-frame-ms: " + times[MeasuredFrames / 2].ToString("F3"));
        output.WriteLine("arsenal-frame-p99-ms: " + times[(int)(MeasuredFrames * 0.99)].ToString("F3"));
        output.WriteLine("arsenal-frame-alloc-bytes: " + allocated / MeasuredFrames);
        output.WriteLine("arsenal-alloc-frames: " + allocatingFrames);
        output.WriteLine("arsenal-weapons: " + held);
        output.WriteLine("arsenal-shots-fired: " + attack.Tally.shotsFired);
        output.WriteLine("arsenal-damage-dealt: " + attack.Tally.damageDealt.ToString("F0"));
    }
}
