using System.Diagnostics;
using System.Numerics;
using Ringfall.Content;
using Ringfall.Engine;
using Ringfall.Game;

namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level in a fight: 100 enemies of every ordinary kind closing in (tough
/// enough that none dies, so the figures are the firing and not the deaths), the hero holding the attack control
/// with the rifle and the shotgun, and about 300 bullets in flight, kept there by a few extra bullets fired into
/// the air each frame. The figures are the median and 99th percentile of the frame's own time and the bytes
/// allocated per frame once the fight has settled.
/// </summary>
public sealed class CombatBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int InFlight = 300;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1800;
    private const float Frame = 1f / 60f;

    public string Name => "combat";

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
        DebugWeapons.Give(2);
        var input = world.GetOrAddSystem<InputSystem>();
        input.SetScreenAttack(true);
        var bullets = ObjectPooler.Instance!.pools[ObjectPooler.ObjectInfo.ObjectType.Bullet].Objects;
        var sky = new SceneObject("Sky");
        sky.transform.position = hero.position + new Vector3(0f, 30f, 0f);
        sky.transform.rotation = Rotation.Euler(-90f, 0f, 0f);

        var times = new double[MeasuredFrames];
        long allocated = 0;
        int peakFlying = 0;
        int allocatingFrames = 0;
        for (int f = 0; f < WarmUpFrames + MeasuredFrames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            // Bullets fired straight up stand for the rest of the 300 in flight; each lives its full lifetime.
            int flying = bullets.madeCount - bullets.parkedCount;
            for (int k = flying; k < InFlight && k < flying + 8; k++)
            {
                var bullet = bullets.Take(sky.transform.position, Quaternion.Identity).GetComponent<Projectile>()!;
                bullet.Init(sky.transform, 1f, Vector3.UnitY);
            }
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
                peakFlying = Math.Max(peakFlying, bullets.madeCount - bullets.parkedCount);
            }
        }
        Array.Sort(times);
        output.WriteLine("combat-frame-ms: " + times[MeasuredFrames / 2].ToString("F3"));
        output.WriteLine("combat-frame-p99-ms: " + times[(int)(MeasuredFrames * 0.99)].ToString("F3"));
        output.WriteLine("combat-frame-alloc-bytes: " + allocated / MeasuredFrames);
        output.WriteLine("combat-alloc-frames: " + allocatingFrames);
        output.WriteLine("combat-bullets-in-flight: " + peakFlying);
        output.WriteLine("combat-shots-fired: " + attack.Tally.shotsFired);
        output.WriteLine("combat-damage-dealt: " + attack.Tally.damageDealt.ToString("F0"));
    }
}
