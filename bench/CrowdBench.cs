using System.Diagnostics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Hero;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;
namespace Ringfall.Bench;

/// <summary>
/// The cost of a crowd by its size: level 7 in survival (mechanics, industrials, dynamite bombers and soldiers), the
/// hero immortal and holding every hand weapon, summoned weapon, turret and drone of the catalogue, all firing, and
/// the level's own spawner holding 100 to 1,000 alive. The spawner's cap is raised for the bench and put back after.
/// The crowd is held, not frozen: enemies die as in play and the spawner replaces them, its waves' routine given
/// enough steps of an endless wave to place up to <see cref="StepsPerFrame"/> enemies a frame, far more than die.
/// The pools are readied for the largest crowd, as a level's load readies its waves, and that crowd is played for
/// 8 s first, so pools and buffers have grown to its peak (bodies lie up to 7 s) before any size is measured; the
/// sizes then follow from the smallest. Per size the figures are the median frame, that over the crowd, the bytes
/// allocated per measured frame, the mean crowd, the physics step's own time (its median) with its mean touching
/// pairs, and the rest of the frame (its median), also over the crowd.
/// </summary>
public sealed class CrowdBench : IBenchSuite
{
    private static readonly int[] Sizes = { 100, 200, 400, 800, 1000 };
    private const int StepsPerFrame = 16;
    private const int FillFrames = 600;
    private const int WarmUpFrames = 90;
    private const int PeakFrames = 480;
    private const int SettleFrames = 450;
    private const int MeasuredFrames = 180;
    private const float Frame = 1f / 60f;

    public string Name => "crowd";

    public void Run(TextWriter output)
    {
        using var level = BenchLevel.Open(7, Frame);
        var world = level.World;
        var area = level.Area;
        var spawner = area.enemySpawner!;
        var attack = area.PlayerCharacter!.playerAttack!;
        var charact = area.PlayerCharacter.charact!;
        var physics = world.GetOrAddSystem<PhysicsWorld>();
        var handWeapons = GiveEveryWeapon(attack);
        world.GetOrAddSystem<InputSystem>().SetScreenAttack(true);

        // The bench's crowd, not the level's swell: its waves and the countdown to the win stop here.
        area.survivalMode!.StopAllCoroutines();
        area.timer?.StopAllCoroutines();
        var kinds = area.survivalMode.levelParams!.curEnemies;
        int saved = EnemySpawner.MAX_ENEMIES_ON_SCENE;
        try
        {
            EnemySpawner.MAX_ENEMIES_ON_SCENE = Sizes[^1];
            // Readied for half as many again: with every weapon firing into a thousand, the bodies lying 4 to 7 s
            // outnumber the quarter the game readies beside its cap of 100, and a pool short of one makes it in play.
            spawner.Prewarm(new[] { kinds }, Sizes[^1] * 3 / 2);
            // The level readies its medicine chests for the game's own crowd; ten times as many kills drop ten times
            // as many, and an immortal hero at full health leaves them lying.
            ObjectPooler.Instance!.pools[ObjectPooler.ObjectInfo.ObjectType.MedicineChest].Objects.Prewarm(MedicineChestDrop.StartCount * 10);
            for (int i = 0; i < StepsPerFrame; i++)
            {
                spawner.StartSpawning(kinds, 1_000_000);
            }
            // The largest crowd first, so the pools and buffers have grown to its peak before any size is measured.
            for (int f = 0; f < FillFrames + PeakFrames && (f < PeakFrames || spawner.EnemiesSpawned.Count < Sizes[^1]); f++)
            {
                Frame1(world, attack, charact, handWeapons);
            }
            var times = new double[MeasuredFrames];
            var physicsTimes = new double[MeasuredFrames];
            var gameTimes = new double[MeasuredFrames];
            foreach (int size in Sizes)
            {
                EnemySpawner.MAX_ENEMIES_ON_SCENE = size;
                // The bodies of the larger crowd lie up to 7 s before they go back: the first size waits them out.
                int settle = Thin(spawner, size) ? SettleFrames : 0;
                for (int f = 0; f < FillFrames && spawner.EnemiesSpawned.Count < size; f++)
                {
                    Frame1(world, attack, charact, handWeapons);
                }
                for (int f = 0; f < WarmUpFrames + settle; f++)
                {
                    Frame1(world, attack, charact, handWeapons);
                }
                long allocated = 0;
                long enemies = 0;
                long pairs = 0;
                long orbs = 0;
                for (int f = 0; f < MeasuredFrames; f++)
                {
                    long physicsBefore = world.FixedStepSystemTicks;
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    Frame1(world, attack, charact, handWeapons);
                    times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    physicsTimes[f] = (world.FixedStepSystemTicks - physicsBefore) * 1000.0 / Stopwatch.Frequency;
                    gameTimes[f] = times[f] - physicsTimes[f];
                    enemies += spawner.EnemiesSpawned.Count;
                    pairs += physics.touchingPairCount;
                    orbs += spawner.Expierences.Count;
                }
                Array.Sort(times);
                Array.Sort(physicsTimes);
                Array.Sort(gameTimes);
                double frameMs = times[MeasuredFrames / 2];
                string name = "crowd-" + size;
                output.WriteLine(name + "-frame-ms: " + frameMs.ToString("F3"));
                output.WriteLine(name + "-per-enemy-us: " + (frameMs * 1000.0 / size).ToString("F2"));
                output.WriteLine(name + "-alloc-bytes: " + allocated / MeasuredFrames);
                output.WriteLine(name + "-enemies: " + ((double)enemies / MeasuredFrames).ToString("F1"));
                output.WriteLine(name + "-physics-ms: " + physicsTimes[MeasuredFrames / 2].ToString("F3"));
                output.WriteLine(name + "-touching-pairs: " + pairs / MeasuredFrames);
                // The experience the kills left lying, bodies in the step too.
                output.WriteLine(name + "-orbs: " + orbs / MeasuredFrames);
                // The rest of the frame: the game's own passes, the animation, the interface.
                output.WriteLine(name + "-game-ms: " + gameTimes[MeasuredFrames / 2].ToString("F3"));
                output.WriteLine(name + "-game-per-enemy-us: " + (gameTimes[MeasuredFrames / 2] * 1000.0 / size).ToString("F2"));
            }
            output.WriteLine("crowd-kills: " + area.MonstersKilled);
            output.WriteLine("crowd-shots-fired: " + RunTally.Run!.shotsFired);
        }
        finally
        {
            EnemySpawner.MAX_ENEMIES_ON_SCENE = saved;
        }
    }

    // A smaller crowd after a larger one: the newest beyond the size go back to their pools, as a level's end
    // parks them; killing them would leave as many bodies lying for seconds in the next size's figures.
    private static bool Thin(EnemySpawner spawner, int size)
    {
        var enemies = spawner.EnemiesSpawned;
        bool thinned = enemies.Count > size;
        while (enemies.Count > size)
        {
            var enemy = enemies[^1];
            enemies.RemoveAt(enemies.Count - 1);
            Pool.Return(enemy.sceneObject);
        }
        spawner.ChangeEnemyCount();
        return thinned;
    }

    // The hand weapons beyond the two the hero's own attack fires are fired here, each at its own reload.
    private static void Frame1(World world, PlayerAttack attack, CharacterCharacteristics charact, List<Weapon> handWeapons)
    {
        foreach (var weapon in handWeapons)
        {
            weapon.Attack(charact.totalAttack, charact.attackSpeed, 0f);
        }
        world.Frame(Frame);
    }

    // Every summoned weapon, turret and drone as a level-up gives it; every hand weapon a player can hold switched on,
    // the rifle and the shotgun in the hero's hands. Returns the hand weapons his attack does not fire itself. The
    // pistols of the developers' weapon key are left out: no player holds them, and by rule each of their shots is a
    // new copy, which would be the only garbage measured.
    private static List<Weapon> GiveEveryWeapon(PlayerAttack attack)
    {
        foreach (var entry in ImprovementManager.AllImprovements)
        {
            if (entry is AutoWeaponResource auto)
            {
                attack.AddAutoWeapons(auto);
            }
        }
        Ringfall.Game.Dev.DebugWeapons.Give(2);
        var others = new List<Weapon>();
        foreach (var weapon in attack.AllWeapons)
        {
            if (weapon is HandWeapon and not TwoPistols && weapon != attack.MainWeapon && weapon != attack.SecondHandWeapon)
            {
                weapon.sceneObject.SetActive(true);
                if (!attack.CurWeapons.Contains(weapon))
                {
                    attack.CurWeapons.Add(weapon);
                }
                others.Add(weapon);
            }
        }
        return others;
    }
}
