using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Run;
using Ringfall.Game.RunUI;
using Ringfall.Game.Weapons;

namespace Ringfall.Bench;

/// <summary>
/// A whole headless frame of the first level with 100 tough enemies around the hero, every one of them hit about
/// three times a second (one hit in five critical), so a hundred bars stay shown and gliding and some three hundred
/// damage numbers rise at once. The same crowd unhit, with damage numbers off, gives the frame without them; the
/// difference is what the bars and numbers cost. Figures: the median and 99th percentile of the frame's own time,
/// the bytes allocated per frame and the frames that allocated, once the crowd and the pool have formed.
/// </summary>
public sealed class BarsBench : IBenchSuite
{
    private const int Enemies = 100;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;
    private const float Frame = 1f / 60f;

    // Frames between two hits of one enemy; the enemies take their turns spread over them.
    private const int HitEvery = 20;

    // A few damages, as a run deals them: a weapon's hit, its critical and a summoned weapon's.
    private static readonly float[] Damages = { 12.5f, 18.75f, 7.333f, 41.2f };

    public string Name => "bars";

    public void Run(TextWriter output)
    {
        Measure(output, "bars", hits: true);
        Measure(output, "bars-unhit", hits: false);
    }

    private static void Measure(TextWriter output, string name, bool hits)
    {
        using var level = BenchLevel.Open(1, Frame);
        DisplaySettings.DamageNumbers = hits;
        level.SurroundWithToughCrowd(Enemies);
        var world = level.World;
        var enemies = level.Area.enemySpawner!.EnemiesSpawned;
        var meter = new FrameMeter(WarmUpFrames, MeasuredFrames);
        int shownBefore = 0;
        int peakBars = 0;
        for (int f = 0; f < meter.TotalFrames; f++)
        {
            if (f == WarmUpFrames)
            {
                shownBefore = (RunTally.Session.damagePopups ?? 0);
            }
            meter.Begin();
            if (hits)
            {
                for (int i = f % HitEvery; i < enemies.Count; i += HitEvery)
                {
                    var health = enemies[i].enemyHealth!;
                    WeaponHits.Damage(health, Damages[(f / HitEvery + i) % Damages.Length], ResourceType.AssaultRifle, null, critical: (f / HitEvery + i) % 5 == 0);
                }
            }
            world.Frame(Frame);
            meter.End();
            if (f > WarmUpFrames && f % 60 == 0)
            {
                peakBars = Math.Max(peakBars, ShownBars(enemies));
            }
        }
        meter.Print(output, name, allocatingFramesToo: true);
        if (hits)
        {
            output.WriteLine(name + "-popups-per-second: " + (((RunTally.Session.damagePopups ?? 0) - shownBefore) / (MeasuredFrames * Frame)).ToString("F0"));
            output.WriteLine(name + "-popups-out: " + PopupsOut());
            output.WriteLine(name + "-bars-shown: " + peakBars);
        }
    }

    private static int ShownBars(List<Enemy> enemies)
    {
        int shown = 0;
        foreach (var enemy in enemies)
        {
            if (enemy.enemyHealth?.healthBar?.showBar == true)
            {
                shown++;
            }
        }
        return shown;
    }

    private static int PopupsOut()
    {
        var pooler = ObjectPooler.Instance;
        if (pooler == null || !pooler.pools.TryGetValue(ObjectPooler.ObjectInfo.ObjectType.DamagePopup, out var pool))
        {
            return 0;
        }
        int taken = 0;
        foreach (var child in pool.Container.Children)
        {
            if (child.activeSelf)
            {
                taken++;
            }
        }
        return taken;
    }
}
